using System.Collections.Concurrent;
using System.Diagnostics;
using Velkyn.Engine.Drawing;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>One painting of a map on a thread of its own, handed to the driver a band in each frame.</summary>
/// <remarks>The painter waits while a few bands are queued, so the picture is never held twice.</remarks>
internal sealed class WorldMapBuild : IDisposable
{
    /// <summary>Under 4 MB on the largest map.</summary>
    private const int BandHeight = 128;

    private const int MostQueuedBands = 2;

    private readonly BlockingCollection<WorldMapBand> _bands = new(MostQueuedBands);
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<bool> _painting;
    private WorldMapPicture? _picture = new(Texture2D.MaxSize);

    public WorldMapBuild(WorldMapPainter painter) =>
        _painting = Task.Factory.StartNew(
            () => TryPaint(painter), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public bool IsFinished => _painting.IsCompleted && _bands.Count == 0;

    public void UploadNextBand()
    {
        if (_bands.TryTake(out WorldMapBand band))
        {
            _picture?.Add(band);
            band.Pixels.Dispose();
        }
    }

    /// <summary>Hands over the picture of a finished build; null when the painting failed.</summary>
    public WorldMapPicture? TakePicture() => _painting.Result ? Interlocked.Exchange(ref _picture, null) : null;

    /// <summary>Abandons the build and waits the moment that takes: it reads mapped files that may be closed next.</summary>
    public void Dispose()
    {
        _cancellation.Cancel();
        _painting.Wait();
        while (_bands.TryTake(out WorldMapBand band))
        {
            band.Pixels.Dispose();
        }

        _picture?.Dispose();
        _bands.Dispose();
        _cancellation.Dispose();
    }

    private bool TryPaint(WorldMapPainter painter)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            for (int top = 0; top < painter.PictureSize.Y; top += BandHeight)
            {
                PaintBand(painter, top);
            }

            Log.Trace($"World map load took {Stopwatch.GetElapsedTime(start).TotalSeconds} seconds");
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return false;
        }
    }

    private void PaintBand(WorldMapPainter painter, int top)
    {
        // One row of overlap leaves no crack between two bands when they are turned and scaled.
        var pixels = new NativePixels(painter.PictureSize.X, Math.Min(BandHeight + 1, painter.PictureSize.Y - top));
        var band = new WorldMapBand(top, pixels);
        try
        {
            painter.Paint(band, _cancellation.Token);
            _bands.Add(band, _cancellation.Token);
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }
}
