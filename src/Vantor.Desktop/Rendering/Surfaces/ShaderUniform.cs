using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>One uniform of a shader, located once by name.</summary>
internal readonly unsafe struct ShaderUniform(RaylibShader shader, string name)
{
    private readonly RaylibShader shader = shader;
    private readonly int location = Raylib.GetShaderLocation(shader, name);

    public void Set(float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);

    public void Set(int value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Int);

    public void Set(bool value) => Set(value ? 1 : 0);

    public void Set(Vector2 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);

    public void Set(Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    public void Set(Vector4 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec4);

    public void Set(int x, int y)
    {
        var value = stackalloc int[] { x, y };
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.IVec2);
    }

    /// <summary>The first <paramref name="count"/> elements of a uniform array.</summary>
    public void Set(Vector4[] values, int count)
    {
        if (count == 0)
            return;
        fixed (Vector4* first = values)
            Raylib.SetShaderValueV(shader, location, first, ShaderUniformDataType.Vec4, count);
    }

    public void Set(Vector3[] values, int count)
    {
        if (count == 0)
            return;
        fixed (Vector3* first = values)
            Raylib.SetShaderValueV(shader, location, first, ShaderUniformDataType.Vec3, count);
    }

    public void Set(Color color) => Set(new Vector3(color.r, color.g, color.b));

    /// <summary>An engine matrix (row vectors), sent so that the shader multiplies column vectors by it.</summary>
    public void SetMatrix(Matrix4x4 engineMatrix) => Raylib.SetShaderValueMatrix(shader, location, ClipSpace.ToRaylib(engineMatrix));

    /// <summary>The matrix that turns the normals of a mesh drawn with <paramref name="localToWorld"/> into world space: its inverse, transposed.</summary>
    public void SetNormalMatrix(Matrix4x4 localToWorld)
    {
        Matrix4x4.Invert(localToWorld, out var inverse);
        // The engine's transpose is raylib's matrix as it stands.
        Raylib.SetShaderValueMatrix(shader, location, inverse);
    }
}
