namespace Vantor;

/// <summary>
/// What makes an object visible: its material slots, shadow flags and, after each frame, whether a camera saw it.
/// Reading <see cref="material"/> or <see cref="materials"/> gives this renderer its own copies of shared
/// materials the first time, so tinting one car does not tint every car that shares the material.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] slots = [];
    private bool[] ownsSlot = [];
    private MaterialPropertyBlock? propertyBlock;
    private bool visible;
    private int visibilityFrame;

    public ShadowCastingMode shadowCastingMode { get; set; } = ShadowCastingMode.On;

    public bool receiveShadows { get; set; } = true;

    /// <summary>True when any camera saw the renderer in the last rendered frame.</summary>
    public bool isVisible
    {
        get
        {
            // Headless frames leave what no one asks about unmarked; it is worked out when asked.
            var state = RenderState.For(this);
            if (visibilityFrame != state.HeadlessFrames)
            {
                visible = SeenInHeadlessFrame(state.Frame);
                visibilityFrame = state.HeadlessFrames;
            }
            return visible;
        }
        internal set
        {
            visible = value;
            visibilityFrame = RenderState.For(this).HeadlessFrames;
        }
    }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    public Material? sharedMaterial
    {
        get => slots.Length > 0 ? slots[0] : null;
        set => SetSlot0(value, owned: false);
    }

    /// <summary>A copy of the material slots as assigned, without making instances.</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])slots.Clone();
        set => ReplaceSlots(value, owned: false);
    }

    /// <summary>The first material, made this renderer's own on first read. Assigning uses the given material as is.</summary>
    public Material? material
    {
        get
        {
            if (slots.Length == 0)
                return null;
            OwnSlot(0);
            return slots[0];
        }
        set => SetSlot0(value, owned: true);
    }

    /// <summary>A copy of the slots, each made this renderer's own on first read. Assigning uses the given materials as they are.</summary>
    public Material?[] materials
    {
        get
        {
            for (var i = 0; i < slots.Length; i++)
                OwnSlot(i);
            return (Material?[])slots.Clone();
        }
        set => ReplaceSlots(value, owned: true);
    }

    /// <summary>The material slots as the backend reads them (no copies); slot i draws sub-mesh i.</summary>
    public ReadOnlyMemory<Material?> MaterialSlots => slots;

    /// <summary>The overrides last set with <see cref="SetPropertyBlock"/>, or null when there are none.</summary>
    public MaterialPropertyBlock? PropertyOverrides => propertyBlock is { isEmpty: false } ? propertyBlock : null;

    /// <summary>Copies the block's values into the renderer; a null block removes all overrides.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            propertyBlock?.Clear();
            return;
        }
        propertyBlock ??= new MaterialPropertyBlock();
        propertyBlock.Values.CopyFrom(block.Values);
    }

    /// <summary>Fills <paramref name="destination"/> with the renderer's overrides.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        if (propertyBlock is null)
            destination.Clear();
        else
            destination.Values.CopyFrom(propertyBlock.Values);
    }

    public bool HasPropertyBlock() => PropertyOverrides is not null;

    internal bool CastsShadows => shadowCastingMode is ShadowCastingMode.On or ShadowCastingMode.ShadowsOnly;

    internal bool OnlyCastsShadows => shadowCastingMode == ShadowCastingMode.ShadowsOnly;

    internal sealed override void HandleEnable() => Register(RenderState.For(this).Registry);

    internal sealed override void HandleDisable()
    {
        Unregister(RenderState.For(this).Registry);
        isVisible = false;
    }

    /// <summary>Whether a camera of the headless <paramref name="frame"/> sees the renderer where it is now.</summary>
    private protected virtual bool SeenInHeadlessFrame(RenderFrame frame) => false;

    /// <summary>Adds the renderer to the lists the frame is built from, if it has one.</summary>
    private protected virtual void Register(RenderRegistry registry)
    {
    }

    private protected virtual void Unregister(RenderRegistry registry)
    {
    }

    private void OwnSlot(int index)
    {
        if (ownsSlot[index] || slots[index] is not { } shared)
            return;
        slots[index] = new Material(shared) { name = shared.name + " (Instance)" };
        ownsSlot[index] = true;
    }

    private void SetSlot0(Material? value, bool owned)
    {
        if (slots.Length == 0)
        {
            slots = new Material?[1];
            ownsSlot = new bool[1];
        }
        slots[0] = value;
        ownsSlot[0] = owned;
    }

    private void ReplaceSlots(Material?[]? value, bool owned)
    {
        slots = value is null ? [] : (Material?[])value.Clone();
        ownsSlot = new bool[slots.Length];
        Array.Fill(ownsSlot, owned);
    }
}
