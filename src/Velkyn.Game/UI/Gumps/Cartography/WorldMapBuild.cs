using System.Diagnostics;
using Velkyn.Engine.Drawing;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>One painting of a map on a thread of its own, into pixels that no other build shares.</summary>
internal sealed class WorldMapBuild : IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<NativePixels?> _task;

    public WorldMapBuild(WorldMapPainter painter) =>
        _task = Task.Factory.StartNew(
            () => Run(painter), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public bool IsFinished => _task.IsCompleted;

    /// <summary>Waits for the end; null when the build failed or was abandoned. The pixels stay the build's.</summary>
    public NativePixels? Pixels => _task.Result;

    /// <summary>Abandons the build and waits the moment that takes: it reads mapped files that may be closed next.</summary>
    public void Dispose()
    {
        _cancellation.Cancel();
        Pixels?.Dispose();
        _cancellation.Dispose();
    }

    private NativePixels? Run(WorldMapPainter painter)
    {
        long start = Stopwatch.GetTimestamp();
        NativePixels? pixels = null;
        try
        {
            pixels = new NativePixels(painter.PictureSize.X, painter.PictureSize.Y);
            painter.Paint(pixels, _cancellation.Token);
            Log.Trace($"World map load took {Stopwatch.GetElapsedTime(start).TotalSeconds} seconds");
            return pixels;
        }
        catch (Exception error)
        {
            pixels?.Dispose();
            if (error is not OperationCanceledException)
            {
                Log.Error(error.ToString());
            }

            return null;
        }
    }
}
