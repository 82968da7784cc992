using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Issues the world's draw calls itself, keeping textures bound across the draws that share them: the window
/// library's own mesh draw unbinds the program and every texture after each call, and a software renderer
/// then checks its whole state again at the next. Per draw only the transform's matrices are sent.
/// </summary>
/// <remarks>
/// A run of draws lies between <see cref="Begin"/> and <see cref="End"/>, in 3D drawing. Sending a texture
/// to the driver rebinds the active slot; <see cref="Forget"/> then drops what this drawer believes bound.
/// </remarks>
internal sealed unsafe class SurfaceDrawer(FrameCounts counts)
{
    /// <summary>GL's code for 32-bit floats in a vertex array.</summary>
    private const int Float = 0x1406;

    private readonly uint[] bound = new uint[1 + LitShader.MaxLayers];
    private Matrix4x4 viewProjection;
    private bool running;

    /// <summary>Starts a run through a view and projection (System.Numerics order: world, then this).</summary>
    public void Begin(Matrix4x4 viewThenProjection)
    {
        viewProjection = viewThenProjection;
        running = true;
        Forget();
    }

    /// <summary>Drops the belief of what is bound, after something else bound textures.</summary>
    public void Forget() => Array.Clear(bound);

    /// <summary>Binds <paramref name="shader"/> and the first of <paramref name="textures"/> to their slots (texture i to slot i).</summary>
    public void Use(Shader shader, ReadOnlySpan<uint> textures)
    {
        // binding the bound program again is free: the driver keeps it when nothing changed
        Rlgl.EnableShader(shader.Id);
        for (int i = 0; i < textures.Length; i++)
        {
            if (bound[i] == textures[i])
                continue;
            Rlgl.ActiveTextureSlot(i);
            Rlgl.EnableTexture(textures[i]);
            bound[i] = textures[i];
        }
    }

    /// <summary>Draws <paramref name="mesh"/> with what <see cref="Use"/> bound, placed by <paramref name="world"/>.</summary>
    public void Draw(Shader shader, GpuMesh mesh, Matrix4x4 world)
    {
        var locs = shader.Locs;
        // the shader multiplies column vectors: it takes the transposes of these row-vector matrices
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(world * viewProjection));
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Transpose(world));
        if (locs[(int)ShaderLocationIndex.MatrixNormal] != -1)
        {
            // the inverse transpose of the model matrix, transposed for the shader: the plain inverse
            Matrix4x4.Invert(world, out var inverse);
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], inverse);
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        counts.DrawCalls++;
    }

    /// <summary>
    /// Draws <paramref name="mesh"/>, a mesh of rigid parts, with what <see cref="Use"/> bound: part i placed by
    /// <paramref name="models"/>[i] with normals by <paramref name="normals"/>[i] (both already as the shader takes them).
    /// </summary>
    public void DrawParts(Shader shader, GpuMesh mesh, Matrix4x4[] models, Matrix4x4[] normals, int count)
    {
        var locs = shader.Locs;
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(viewProjection));
        fixed (Matrix4x4* m = models)
            Rlgl.SetUniformMatrices(locs[(int)ShaderLocationIndex.MatrixModel], m, count);
        fixed (Matrix4x4* n = normals)
            Rlgl.SetUniformMatrices(locs[(int)ShaderLocationIndex.MatrixNormal], n, count);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        counts.DrawCalls++;
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies of <paramref name="mesh"/> with what <see cref="Use"/> bound (an
    /// instanced program), each placed by its instance in <paramref name="instances"/> from byte <paramref name="offset"/>.
    /// </summary>
    public void DrawInstanced(Shader shader, GpuMesh mesh, uint instances, int offset, int count)
    {
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(viewProjection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(instances);
        // the mesh's own arrays stay as they are; the instance's columns come from the instance buffer, one step an instance
        for (int c = 0; c < 7; c++)
        {
            uint location = (uint)(c < 4 ? LitShader.InstanceModelLocation + c : LitShader.InstanceNormalLocation + c - 4);
            int at = offset + (c < 4 ? c * 16 : 64 + (c - 4) * 16);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttribute(location, c < 4 ? 4 : 3, Float, false, InstanceBuffer.Stride, at);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        // a later plain draw of this mesh reads none of these
        for (int c = 0; c < 7; c++)
            Rlgl.DisableVertexAttribute((uint)(c < 4 ? LitShader.InstanceModelLocation + c : LitShader.InstanceNormalLocation + c - 4));
        counts.DrawCalls++;
    }

    /// <summary>Ends the run: leaves no program, mesh or texture bound for the window library's own drawing.</summary>
    public void End()
    {
        if (!running)
            return;
        running = false;
        Rlgl.DisableVertexArray();
        for (int i = bound.Length - 1; i >= 0; i--)
        {
            if (bound[i] == 0)
                continue;
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Forget();
    }
}
