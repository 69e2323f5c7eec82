using System.Numerics;
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// Draws the 2D layer (widgets, then the immediate-mode GUI) over the 3D frame through raylib's batch, which only
/// breaks where the texture, the blending or the clip rectangle changes.
/// </summary>
internal sealed class OverlayPainter(TextureCache textures, TextPainter text)
{
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    public void Draw(GuiDrawList list, int frameNumber)
    {
        foreach (ref readonly var command in list.Commands)
        {
            if (LeavesNoMark(command))
                continue;
            if (command.clipRect is { } clip)
                Raylib.BeginScissorMode((int)MathF.Floor(clip.x), (int)MathF.Floor(clip.y), (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
            switch (command.kind)
            {
                case GuiDrawKind.Rectangle:
                    DrawRectangle(command);
                    break;
                case GuiDrawKind.Texture:
                    DrawTexture(command, frameNumber);
                    break;
                case GuiDrawKind.Text:
                    DrawText(command);
                    break;
            }
            if (command.clipRect is not null)
                Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// A blended command with no opacity (a widget faded out, a highlight at rest) changes no pixel, yet the software
    /// rasteriser would blend every one it covers.
    /// </summary>
    private static bool LeavesNoMark(in GuiDrawCommand command) => command.kind switch
    {
        GuiDrawKind.Rectangle or GuiDrawKind.Text => command.color.a <= 0f,
        GuiDrawKind.Texture => command.alphaBlend && TintOf(command).a <= 0f,
        _ => false,
    };

    private static Vantor.Color TintOf(in GuiDrawCommand command) =>
        command.material is null ? command.color : command.color * command.material.color;

    private static void DrawRectangle(in GuiDrawCommand command)
    {
        var rect = command.rect;
        var color = ColorBytes.ToRaylib(command.color);
        if (command.rotation == 0f)
        {
            Raylib.DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width, rect.height), color);
            return;
        }
        Raylib.DrawRectanglePro(new Rectangle(command.pivot.X, command.pivot.Y, rect.width, rect.height), command.pivot - rect.position, command.rotation, color);
    }

    private void DrawTexture(in GuiDrawCommand command, int frameNumber)
    {
        var material = command.material;
        var texture = textures.Get(command.texture ?? material?.mainTexture, frameNumber);
        var tint = TintOf(command);
        if (!command.alphaBlend)
        {
            // Opaque: the source colour replaces what is there, whatever its alpha.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
            Rlgl.SetBlendMode(BlendMode.Custom);
        }
        if (command.radialFill is { } fill)
        {
            // The pie is built in the rectangle's own frame, so it turns with it (the tachometer's arc with its needle).
            BeginRotation(command);
            RadialFillPainter.Draw(texture, command.rect, command.uvRect, fill, ColorBytes.ToRaylib(tint));
            EndRotation(command);
        }
        else
            DrawTextureQuad(texture, command, ColorBytes.ToRaylib(tint));
        if (!command.alphaBlend)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
    }

    /// <summary>
    /// Engine textures are stored bottom row first while GUI uv (0, 0) is the top-left corner, so the source
    /// rectangle is turned upside down (a negative height makes raylib flip it back on the screen).
    /// </summary>
    private static void DrawTextureQuad(RaylibTexture texture, in GuiDrawCommand command, Raylib_cs.Color tint)
    {
        var uv = command.uvRect;
        var source = new Rectangle(uv.x * texture.Width, (1f - uv.y - uv.height) * texture.Height, uv.width * texture.Width, -uv.height * texture.Height);
        var rect = command.rect;
        if (command.rotation == 0f)
        {
            Raylib.DrawTexturePro(texture, source, new Rectangle(rect.x, rect.y, rect.width, rect.height), Vector2.Zero, 0f, tint);
            return;
        }
        Raylib.DrawTexturePro(texture, source, new Rectangle(command.pivot.X, command.pivot.Y, rect.width, rect.height), command.pivot - rect.position, command.rotation, tint);
    }

    /// <summary>Rotated text turns the batch's vertices about the pivot, since glyphs are placed one by one.</summary>
    private void DrawText(in GuiDrawCommand command)
    {
        BeginRotation(command);
        text.Draw(command);
        EndRotation(command);
    }

    /// <summary>Turns the vertices that follow about the command's pivot by its rotation, until <see cref="EndRotation"/>.</summary>
    private static void BeginRotation(in GuiDrawCommand command)
    {
        if (command.rotation == 0f)
            return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(command.pivot.X, command.pivot.Y, 0f);
        Rlgl.Rotatef(command.rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-command.pivot.X, -command.pivot.Y, 0f);
    }

    private static void EndRotation(in GuiDrawCommand command)
    {
        if (command.rotation != 0f)
            Rlgl.PopMatrix();
    }
}
