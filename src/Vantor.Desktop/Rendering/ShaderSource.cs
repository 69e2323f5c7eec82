using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>Compiles the GLSL 330 programs shipped inside this assembly.</summary>
internal static class ShaderSource
{
    /// <summary>Loads <c>{name}.vs.glsl</c> and <c>{name}.fs.glsl</c> into a program, with the given preprocessor symbols defined.</summary>
    public static RaylibShader Load(string name, params string[] defines)
    {
        var shader = Raylib.LoadShaderFromMemory(WithDefines(Read($"{name}.vs.glsl"), defines), WithDefines(Read($"{name}.fs.glsl"), defines));
        // A program that fails to build comes back as raylib's default one.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile or link; the driver's log above says why.");
        return shader;
    }

    /// <summary>The defines go right after the <c>#version</c> line, which must stay first.</summary>
    private static string WithDefines(string source, string[] defines)
    {
        if (defines.Length == 0)
            return source;
        var versionEnd = source.IndexOf('\n') + 1;
        var lines = string.Concat(defines.Select(define => $"#define {define}\n"));
        return source[..versionEnd] + lines + source[versionEnd..];
    }

    private static string Read(string file)
    {
        var resource = $"Vantor.Desktop.Shaders.{file}";
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The shader source {resource} is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
