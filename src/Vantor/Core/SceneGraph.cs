/*
 * Keeps two lists, one of every registered object and one of those without a parent, which the
 * lookups, activation and destruction all share. Register enters an object in both, and
 * OnParentChanged moves it in or out of the roots. Instantiate builds under an activation hold, so
 * components wake only once the hierarchy is parented and placed.
 */
using System.Numerics;

namespace Vantor;

/// <summary>
/// Every object of one runtime, their lifecycle (awake, enable, disable, destroy) and the lookups over them.
/// </summary>
internal sealed partial class SceneGraph
{
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> all = new();

    public SceneGraph(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    public int RootIndex(GameObject go) => roots.IndexOf(go);

    public void Register(GameObject go)
    {
        roots.Add(go);
        all.Add(go);
    }

    /// <summary>
    /// An object that gains a parent loses its kept mark, since scene loads read that mark on roots
    /// only. Activity is refreshed last, against the new parent.
    /// </summary>
    public void OnParentChanged(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null)
            roots.Remove(go);
        if (newParent is null)
            roots.Add(go);
        else
            go.KeptAcrossLoads = false;
        RefreshActive(go);
    }

    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.KeptAcrossLoads = true;
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        HoldActivation();
        GameObject built;
        try
        {
            built = template.Build();
            built.transform.SetParent(parent, false);
            built.transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            // Released even when the build throws; otherwise the hold count would stay raised and
            // later objects would never wake.
            ReleaseActivation();
        }
        return built;
    }
}
