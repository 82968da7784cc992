using System.Numerics;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

/// <summary>A compiled GLSL program with typed uniform setters; fails loudly when the driver rejects it.</summary>
internal sealed class ShaderProgram : IDisposable
{
    /// <param name="vertex">Vertex source, or null for raylib's default vertex stage.</param>
    /// <param name="purpose">What the shader draws, for the error message.</param>
    public unsafe ShaderProgram(string? vertex, string fragment, string purpose)
    {
        Shader = vertex is null ? Raylib.LoadShaderFromMemory(null, fragment) : Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib falls back to its default shader when compiling fails
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {purpose} shader did not compile; the graphics driver needs OpenGL 3.3.");
    }

    public Shader Shader { get; }

    public int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Points one of raylib's standard slots (matrices, texture maps) at a uniform of ours.</summary>
    public unsafe void Bind(ShaderLocationIndex slot, string name) => Shader.Locs[(int)slot] = Location(name);

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
