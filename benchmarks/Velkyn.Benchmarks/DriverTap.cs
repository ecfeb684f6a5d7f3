using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velkyn.Benchmarks;

/// <summary>Stands between the engine and OpenGL: times the driver, and records a frame's calls to replay them bare.</summary>
internal sealed unsafe class DriverTap
{
    /// <summary>What one block of copied vertices holds; a frame takes as many as its uploads fill.</summary>
    private const int VertexBlockBytes = 1 << 20;

    /// <summary>
    /// All that drawing calls. Uploads of pixels are only timed: they count against the client, not for the floor.
    /// </summary>
    private static readonly HashSet<string> WholeNumberCalls =
    [
        "glActiveTexture", "glBindBuffer", "glBindFramebuffer", "glBindSampler", "glBindTexture", "glBindVertexArray",
        "glBlendFuncSeparate", "glClear", "glClearStencil", "glDisable", "glDrawElements", "glEnable", "glFinish", "glFlush",
        "glScissor", "glStencilFunc", "glStencilMask", "glStencilOp", "glUniform1i", "glUseProgram", "glViewport",
    ];

    // The collector does not see that the driver's bindings point to these.
    private readonly List<Delegate> _taps = [];
    private readonly List<Call> _calls = [];
    // Blocks rather than one array that grows, so that the copies already handed to the driver stay where they are.
    private readonly List<byte[]> _vertexBlocks = [];
    private int _vertexBlock;
    private int _vertexBytes;
    private long _driverTicks;
    private long _tapTicks;

    // On 64-bit systems four whole numbers travel in registers, so one shape serves every function with up to four.
    private delegate void WholeNumbers(nint a, nint b, nint c, nint d);

    private delegate nint Answered(nint a, nint b, nint c);

    private delegate void Color(float x, float y, float z, float w);

    private delegate void Uniform(int location, float x, float y, float z, float w);

    private delegate void Upload(int target, int level, int x, int y, int width, int height, int format, int type, nint pixels);

    private enum Shape
    {
        WholeNumbers,
        Color,
        Uniform,
    }

    /// <summary>The time spent inside the driver since the frame began.</summary>
    public double DriverMilliseconds => Stopwatch.GetElapsedTime(0, _driverTicks).TotalMilliseconds;

    /// <summary>
    /// The time the tap itself took since the frame began, outside the driver: recording the calls and copying the
    /// vertices for the replay is the measurement's doing, which a player's client never pays.
    /// </summary>
    public double TapMilliseconds => Stopwatch.GetElapsedTime(0, _tapTicks - _driverTicks).TotalMilliseconds;

    public nint Hook(string name, nint function) => name switch
    {
        "glBufferData" => Keep<WholeNumbers>((target, size, data, usage) =>
        {
            long entered = Stopwatch.GetTimestamp();
            Record(new(function, Shape.WholeNumbers, target, size, CopyVertices(data, (int)size), usage), entered);
        }),
        "glClearColor" => Keep<Color>((x, y, z, w) =>
            Record(new(function, Shape.Color, X: x, Y: y, Z: z, W: w), Stopwatch.GetTimestamp())),
        "glUniform4f" => Keep<Uniform>((at, x, y, z, w) =>
            Record(new(function, Shape.Uniform, at, X: x, Y: y, Z: z, W: w), Stopwatch.GetTimestamp())),
        "glTexSubImage2D" => TimeUploads(function),
        "glFenceSync" or "glClientWaitSync" => Keep<Answered>((a, b, c) => TimeAnswer(function, a, b, c)),
        _ when WholeNumberCalls.Contains(name) =>
            Keep<WholeNumbers>((a, b, c, d) => Record(new(function, Shape.WholeNumbers, a, b, c, d), Stopwatch.GetTimestamp())),
        _ => function,
    };

    public void BeginFrame()
    {
        _calls.Clear();
        _vertexBlock = 0;
        _vertexBytes = 0;
        _driverTicks = 0;
        _tapTicks = 0;
    }

    /// <summary>Makes the frame's calls again, down to its final wait for the driver, and gives the milliseconds.</summary>
    public double Replay()
    {
        long start = Stopwatch.GetTimestamp();
        foreach (ref readonly Call call in CollectionsMarshal.AsSpan(_calls))
        {
            call.Make();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Runs something whose calls do not join the frame's.</summary>
    public void Unrecorded(Action action)
    {
        int recorded = _calls.Count;
        action();
        _calls.RemoveRange(recorded, _calls.Count - recorded);
    }

    /// <param name="entered">When the tap was entered, so that building the call counts as the tap's own time.</param>
    private void Record(in Call call, long entered)
    {
        _calls.Add(call);
        long start = Stopwatch.GetTimestamp();
        call.Make();
        long end = Stopwatch.GetTimestamp();
        _driverTicks += end - start;
        _tapTicks += end - entered;
    }

    /// <summary>The questions that uploads ask of the driver, also only timed.</summary>
    private nint TimeAnswer(nint function, nint a, nint b, nint c)
    {
        long start = Stopwatch.GetTimestamp();
        nint answer = ((delegate* unmanaged<nint, nint, nint, nint>)function)(a, b, c);
        long end = Stopwatch.GetTimestamp();
        _driverTicks += end - start;
        _tapTicks += end - start;
        return answer;
    }

    private nint TimeUploads(nint function) => Keep<Upload>((target, level, x, y, width, height, format, type, pixels) =>
    {
        long start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void>)function)(
            target, level, x, y, width, height, format, type, pixels);
        long end = Stopwatch.GetTimestamp();
        _driverTicks += end - start;
        _tapTicks += end - start;
    });

    private nint CopyVertices(nint data, int size)
    {
        while (_vertexBlock < _vertexBlocks.Count && _vertexBytes + size > _vertexBlocks[_vertexBlock].Length)
        {
            (_vertexBlock, _vertexBytes) = (_vertexBlock + 1, 0);
        }

        if (_vertexBlock == _vertexBlocks.Count)
        {
            _vertexBlocks.Add(GC.AllocateUninitializedArray<byte>(Math.Max(VertexBlockBytes, size), pinned: true));
        }

        byte[] block = _vertexBlocks[_vertexBlock];
        new ReadOnlySpan<byte>((void*)data, size).CopyTo(block.AsSpan(_vertexBytes));
        nint copy = Marshal.UnsafeAddrOfPinnedArrayElement(block, _vertexBytes);
        _vertexBytes += size;
        return copy;
    }

    private nint Keep<T>(T tap)
        where T : Delegate
    {
        _taps.Add(tap);
        return Marshal.GetFunctionPointerForDelegate(tap);
    }

    private readonly record struct Call(
        nint Function, Shape Shape, nint A = 0, nint B = 0, nint C = 0, nint D = 0,
        float X = 0, float Y = 0, float Z = 0, float W = 0)
    {
        public void Make()
        {
            switch (Shape)
            {
                case Shape.Color:
                    ((delegate* unmanaged<float, float, float, float, void>)Function)(X, Y, Z, W);
                    break;
                case Shape.Uniform:
                    ((delegate* unmanaged<int, float, float, float, float, void>)Function)((int)A, X, Y, Z, W);
                    break;
                default:
                    ((delegate* unmanaged<nint, nint, nint, nint, void>)Function)(A, B, C, D);
                    break;
            }
        }
    }
}
