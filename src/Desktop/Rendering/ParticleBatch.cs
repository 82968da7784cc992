using System.Numerics;
using Raylib_cs;
using EngineMaterial = Pawland.Platform.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// The particles of one material in one frame: camera-facing quads written straight into a dynamic GPU mesh
/// in world space, drawn with one call. Frames take turns over a few meshes, so a frame's writes never go into
/// a buffer that the driver may still be reading for the frame before (it would stop and wait for it); each
/// mesh grows as needed and is reused.
/// </summary>
internal sealed unsafe class ParticleBatch : IDisposable
{
    /// <summary>Quads one mesh holds at most: its vertices must stay countable in 16-bit indices.</summary>
    public const int MaxQuads = 16000;

    private const int FirstCapacity = 256;

    /// <summary>Meshes the frames take turns over: more than the frames a driver keeps in flight.</summary>
    private const int Turns = 3;

    private readonly GpuMesh[] meshes = new GpuMesh[Turns];
    private readonly int[] capacities = new int[Turns];
    private int turn;
    private GpuMesh mesh;
    private int capacity;
    private Vector3 depthSum;

    public ParticleBatch(EngineMaterial material) => Material = material;

    public EngineMaterial Material { get; }

    public int Count { get; private set; }

    /// <summary>The middle of the quads written this frame, where the batch sorts among transparent surfaces.</summary>
    public Vector3 Center => Count == 0 ? Vector3.Zero : depthSum / Count;

    public void Begin()
    {
        meshes[turn] = mesh;
        capacities[turn] = capacity;
        turn = (turn + 1) % Turns;
        mesh = meshes[turn];
        capacity = capacities[turn];
        Count = 0;
        depthSum = Vector3.Zero;
    }

    /// <summary>Adds a quad of <paramref name="size"/> at <paramref name="center"/>, spanned by the camera's right and up; false when full.</summary>
    public bool Add(Vector3 center, float size, Vector3 right, Vector3 up, Color color)
    {
        if (Count == MaxQuads)
            return false;
        if (Count == capacity)
            Grow();
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        int v = Count * 4;
        Put(v, center - r - u, color);
        Put(v + 1, center + r - u, color);
        Put(v + 2, center + r + u, color);
        Put(v + 3, center - r + u, color);
        depthSum += center;
        Count++;
        return true;
    }

    /// <summary>Sends this frame's quads and returns the mesh to draw (its triangle count limited to them).</summary>
    public GpuMesh Upload()
    {
        int vertices = Count * 4;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        var drawn = mesh;
        drawn.TriangleCount = Count * 2;
        drawn.VertexCount = vertices;
        return drawn;
    }

    public void Dispose()
    {
        meshes[turn] = mesh;
        capacities[turn] = capacity;
        for (int i = 0; i < Turns; i++)
        {
            if (capacities[i] > 0)
                Raylib.UnloadMesh(meshes[i]);
            capacities[i] = 0;
        }
        capacity = 0;
    }

    private void Put(int vertex, Vector3 position, Color color)
    {
        mesh.Vertices[vertex * 3] = position.X;
        mesh.Vertices[vertex * 3 + 1] = position.Y;
        mesh.Vertices[vertex * 3 + 2] = position.Z;
        mesh.Colors[vertex * 4] = color.R;
        mesh.Colors[vertex * 4 + 1] = color.G;
        mesh.Colors[vertex * 4 + 2] = color.B;
        mesh.Colors[vertex * 4 + 3] = color.A;
    }

    /// <summary>A mesh twice as large (the quads written so far move over); texture coordinates and indices are fixed.</summary>
    private void Grow()
    {
        int next = Math.Min(MaxQuads, Math.Max(FirstCapacity, capacity * 2));
        int vertices = next * 4;
        var grown = new GpuMesh
        {
            VertexCount = vertices,
            TriangleCount = next * 2,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(next * 6 * sizeof(ushort))),
        };
        ReadOnlySpan<float> corners = [0, 1, 1, 1, 1, 0, 0, 0];
        for (int q = 0; q < next; q++)
        {
            for (int k = 0; k < 8; k++)
                grown.TexCoords[q * 8 + k] = corners[k];
            for (int k = 0; k < 4; k++)
            {
                int v = (q * 4 + k) * 3;
                grown.Normals[v] = 0;
                grown.Normals[v + 1] = 0;
                grown.Normals[v + 2] = -1;
            }
            int i = q * 6;
            ushort first = (ushort)(q * 4);
            grown.Indices[i] = first;
            grown.Indices[i + 1] = (ushort)(first + 2);
            grown.Indices[i + 2] = (ushort)(first + 1);
            grown.Indices[i + 3] = first;
            grown.Indices[i + 4] = (ushort)(first + 3);
            grown.Indices[i + 5] = (ushort)(first + 2);
        }
        if (capacity > 0)
        {
            Buffer.MemoryCopy(mesh.Vertices, grown.Vertices, vertices * 3 * sizeof(float), Count * 4 * 3 * sizeof(float));
            Buffer.MemoryCopy(mesh.Colors, grown.Colors, vertices * 4, Count * 4 * 4);
            Raylib.UnloadMesh(mesh);
        }
        Raylib.UploadMesh(ref grown, true);
        mesh = grown;
        capacity = next;
    }
}
