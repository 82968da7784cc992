using System.Numerics;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// The per-instance data of a frame's instanced draws, streamed into vertex buffers: each instance is its
/// model matrix and its normal matrix, as the lit shader's instanced variant reads them. Three buffers take
/// turns by frame, so a frame never rewrites what the one before may still be reading.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Floats an instance takes: a 4x4 model matrix and the normal matrix's three columns as vec4s.</summary>
    public const int FloatsPerInstance = 28;

    public const int Stride = FloatsPerInstance * sizeof(float);

    private const int Turns = 3;

    private readonly uint[] buffers = new uint[Turns];
    private readonly int[] capacities = new int[Turns];
    private float[] staging = new float[64 * FloatsPerInstance];
    private int turn;
    private int used;

    /// <summary>The buffer this frame writes to.</summary>
    public uint Buffer => buffers[turn];

    /// <summary>Starts a frame's writing in the next buffer, grown to hold <paramref name="instances"/>.</summary>
    public void BeginFrame(int instances)
    {
        turn = (turn + 1) % Turns;
        used = 0;
        if (instances <= capacities[turn])
            return;
        int capacity = Math.Max(instances, capacities[turn] * 2);
        if (buffers[turn] != 0)
            Rlgl.UnloadVertexBuffer(buffers[turn]);
        buffers[turn] = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        capacities[turn] = capacity;
    }

    /// <summary>
    /// Writes instances placed by <paramref name="worlds"/> (System.Numerics row-vector matrices) after what
    /// this frame wrote; returns the first one's byte offset in <see cref="Buffer"/>.
    /// </summary>
    public int Write(ReadOnlySpan<Matrix4x4> worlds)
    {
        if (used + worlds.Length > capacities[turn])
            throw new InvalidOperationException("The frame's instances outgrew what the frame began with.");
        if (staging.Length < worlds.Length * FloatsPerInstance)
            staging = new float[worlds.Length * FloatsPerInstance * 2];
        for (int i = 0; i < worlds.Length; i++)
        {
            var world = worlds[i];
            Matrix4x4.Invert(world, out var inverse);
            var at = staging.AsSpan(i * FloatsPerInstance, FloatsPerInstance);
            // the shader's column vectors: a row-vector matrix's rows are its columns, as they lie in memory
            new ReadOnlySpan<float>(&world, 16).CopyTo(at);
            // the normal matrix (the inverse transpose, for column vectors) is the row-vector inverse itself
            for (int c = 0; c < 3; c++)
                (at[16 + c * 4], at[17 + c * 4], at[18 + c * 4], at[19 + c * 4]) = Column(inverse, c);
        }
        int offset = used * Stride;
        fixed (float* data = staging)
            Rlgl.UpdateVertexBuffer(Buffer, data, worlds.Length * Stride, offset);
        used += worlds.Length;
        return offset;
    }

    public void Dispose()
    {
        for (int i = 0; i < Turns; i++)
        {
            if (buffers[i] != 0)
                Rlgl.UnloadVertexBuffer(buffers[i]);
            buffers[i] = 0;
            capacities[i] = 0;
        }
    }

    /// <summary>Column <paramref name="column"/> of the normal matrix: that column of the inverse.</summary>
    private static (float, float, float, float) Column(Matrix4x4 inverse, int column) => column switch
    {
        0 => (inverse.M11, inverse.M21, inverse.M31, 0f),
        1 => (inverse.M12, inverse.M22, inverse.M32, 0f),
        _ => (inverse.M13, inverse.M23, inverse.M33, 0f),
    };
}
