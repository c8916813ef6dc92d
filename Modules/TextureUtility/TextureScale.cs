using System.Runtime.ExceptionServices;
using Engine;

namespace Brelvik.TextureUtility;

/// <summary>
/// Resamples a texture to a new size by point sampling or bilinear interpolation. In <see cref="ScalingMode.Performances"/>
/// mode the destination rows are spread over worker threads; the calling thread scales the last band and then polls
/// until every band is done. The working state is class-wide: one scale runs at a time. The result has no alpha.
/// </summary>
public static class TextureScale
{
    public enum ScalingMode
    {
        /// <summary>Whole pixel arrays in memory, rows spread over threads.</summary>
        Performances = 0,
        /// <summary>No pixel arrays; pixels read and written one at a time on the calling thread.</summary>
        Memory = 1,
    }

    /// <summary>One band of destination rows: <see cref="start"/> included, <see cref="end"/> excluded.</summary>
    public class ThreadData
    {
        public int start;
        public int end;

        public ThreadData(int start, int end)
        {
            this.start = start;
            this.end = end;
        }
    }

    public static ScalingMode s_ScalingMode = ScalingMode.Performances;

    /// <summary>Processors to spread the bands over; tests set it to pin the thread count.</summary>
    internal static int ProcessorCount = Environment.ProcessorCount;

    private static readonly Mutex mutex = new(false);
    private static ScalingMode mode;
    private static Texture2D sourceTexture;
    private static Texture2D destTexture;
    private static Color[] texColors;
    private static Color[] newColors;
    private static int w;
    private static int h;
    private static float ratioX;
    private static float ratioY;
    private static int w2;
    private static int finishCount;
    private static ExceptionDispatchInfo workerFailure;

    internal static int FinishCount => Volatile.Read(ref finishCount);

    /// <summary>A new RGB texture of newWidth × newHeight, point-sampled from <paramref name="tex"/>, which must be readable.</summary>
    public static Texture2D Point(Texture2D tex, int newWidth, int newHeight) => Scale(tex, newWidth, newHeight, false);

    /// <summary>A new RGB texture of newWidth × newHeight, bilinearly interpolated from <paramref name="tex"/>, which must be readable.</summary>
    public static Texture2D Bilinear(Texture2D tex, int newWidth, int newHeight) => Scale(tex, newWidth, newHeight, true);

    /// <summary>Point-samples the rows of one <see cref="ThreadData"/> band of the scale in progress.</summary>
    public static void PointScale(object obj)
    {
        var band = (ThreadData)obj;
        for (var y = band.start; y < band.end; y++)
        {
            var row = System.Math.Min((int)(ratioY * y), h - 1);
            for (var x = 0; x < w2; x++)
            {
                var column = System.Math.Min((int)(ratioX * x), w - 1);
                if (mode == ScalingMode.Memory)
                    destTexture.SetPixel(x, y, sourceTexture.GetPixel(column, row));
                else
                    newColors[y * w2 + x] = texColors[row * w + column];
            }
        }
    }

    /// <summary>Interpolates the rows of one <see cref="ThreadData"/> band of the scale in progress.</summary>
    public static void BilinearScale(object obj)
    {
        var band = (ThreadData)obj;
        for (var y = band.start; y < band.end; y++)
        {
            var yFloor = (int)(y * ratioY);
            var yLerp = y * ratioY - yFloor;
            var yNext = System.Math.Min(yFloor + 1, h - 1);
            for (var x = 0; x < w2; x++)
            {
                var xFloor = (int)(x * ratioX);
                var xLerp = x * ratioX - xFloor;
                var xNext = System.Math.Min(xFloor + 1, w - 1);
                var top = Color.LerpUnclamped(Source(xFloor, yFloor), Source(xNext, yFloor), xLerp);
                var bottom = Color.LerpUnclamped(Source(xFloor, yNext), Source(xNext, yNext), xLerp);
                var result = Color.LerpUnclamped(top, bottom, yLerp);
                if (mode == ScalingMode.Memory)
                    destTexture.SetPixel(x, y, result);
                else
                    newColors[y * w2 + x] = result;
            }
        }
    }

    private static Color Source(int x, int y) =>
        mode == ScalingMode.Memory ? sourceTexture.GetPixel(x, y) : texColors[y * w + x];

    private static Texture2D Scale(Texture2D tex, int newWidth, int newHeight, bool useBilinear)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (s_ScalingMode == ScalingMode.Performances)
        {
            var colors = ScaleColors(tex.GetPixels(), tex.Width, tex.Height, newWidth, newHeight, useBilinear);
            var scaled = new Texture2D(newWidth, newHeight, TextureFormat.RGB24, mipChain: false);
            scaled.SetPixels(colors);
            scaled.Apply(updateMipmaps: false, makeNoLongerReadable: false);
            return scaled;
        }

        destTexture = new Texture2D(newWidth, newHeight, TextureFormat.RGB24, mipChain: false);
        sourceTexture = tex;
        try
        {
            ScaleRows(tex.Width, tex.Height, newWidth, newHeight, useBilinear, ScalingMode.Memory);
            destTexture.Apply();
            return destTexture;
        }
        finally
        {
            sourceTexture = null;
            destTexture = null;
        }
    }

    /// <summary>
    /// The <see cref="ScalingMode.Performances"/> scale over plain arrays: <paramref name="pixels"/> holds
    /// width × height colours, pixel (x, y) at x + y × width; the result is laid out the same way, alpha kept.
    /// </summary>
    internal static Color[] ScaleColors(Color[] pixels, int width, int height, int newWidth, int newHeight, bool useBilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} colours for a {width}x{height} image.", nameof(pixels));
        texColors = pixels;
        newColors = new Color[newWidth * newHeight];
        try
        {
            ScaleRows(width, height, newWidth, newHeight, useBilinear, ScalingMode.Performances);
            return newColors;
        }
        finally
        {
            texColors = null;
            newColors = null;
        }
    }

    private static void ScaleRows(int width, int height, int newWidth, int newHeight, bool useBilinear, ScalingMode scaleMode)
    {
        mode = scaleMode;
        if (useBilinear)
        {
            ratioX = 1f / ((float)newWidth / (width - 1));
            ratioY = 1f / ((float)newHeight / (height - 1));
        }
        else
        {
            ratioX = (float)width / newWidth;
            ratioY = (float)height / newHeight;
        }
        w = width;
        h = height;
        w2 = newWidth;
        RunBands(useBilinear ? BilinearScale : PointScale, newHeight, threaded: scaleMode == ScalingMode.Performances);
    }

    /// <summary>
    /// Runs <paramref name="rowFunction"/> over the rows [0, <paramref name="rowCount"/>): threaded, one band per
    /// processor (at most one per row), all but the last on new worker threads and the last on the calling thread,
    /// then polls every 1 ms until all are done. A worker's failure is rethrown here.
    /// </summary>
    internal static void RunBands(ParameterizedThreadStart rowFunction, int rowCount, bool threaded)
    {
        var cores = System.Math.Min(ProcessorCount, rowCount);
        finishCount = 0;
        workerFailure = null;
        if (cores < 2 || !threaded)
        {
            RunBand(rowFunction, new ThreadData(0, rowCount), onWorker: false);
            return;
        }

        var slice = rowCount / cores;
        for (var i = 0; i < cores - 1; i++)
        {
            var band = new ThreadData(i * slice, (i + 1) * slice);
            new Thread(() => RunBand(rowFunction, band, onWorker: true)) { IsBackground = true }.Start();
        }
        try
        {
            RunBand(rowFunction, new ThreadData((cores - 1) * slice, rowCount), onWorker: false);
        }
        finally
        {
            while (FinishCount < cores)
                Thread.Sleep(1);
        }
        workerFailure?.Throw();
    }

    private static void RunBand(ParameterizedThreadStart rowFunction, ThreadData band, bool onWorker)
    {
        try
        {
            rowFunction(band);
        }
        catch (Exception e) when (onWorker)
        {
            mutex.WaitOne();
            workerFailure ??= ExceptionDispatchInfo.Capture(e);
            mutex.ReleaseMutex();
        }
        finally
        {
            mutex.WaitOne();
            finishCount++;
            mutex.ReleaseMutex();
        }
    }
}
