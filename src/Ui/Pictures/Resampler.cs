using System.Runtime.CompilerServices;

namespace Quorel.Ui;

/// <summary>
/// Draws a turned, scaled or tinted bitmap straight into a plain surface. Puppets and particles are nearly all of a busy
/// frame, and for such sprites, which are mostly clear, this is several times faster than Skia's general pipeline.
/// </summary>
static class Resampler
{
    const ulong Lanes = 0x00FF00FF00FF00FF; // a pixel's four channels, 16 bits each, with alpha on top
    const float One = 65536; // source coordinates are fixed point

    /// <param name="source">Premultiplied BGRA with a clear rim.</param>
    /// <param name="matrix">From the source's pixels to the target's.</param>
    /// <param name="target">BGRA.</param>
    /// <param name="clip">The target's pixels that may be drawn on.</param>
    /// <param name="corners">A rounded box that confines them further.</param>
    /// <param name="alpha">From 0 to 1.</param>
    /// <param name="tint">Mixed in as strongly as its alpha says.</param>
    public static void Draw(SKPixmap source, in SKMatrix matrix, SKPixmap target, SKRect clip, Corners corners, float alpha, SKColor tint)
    {
        if (source.Width < 2 || source.Height < 2 || !matrix.TryInvert(out var back)) return;
        var area = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(source.Rect), outwards: true), SKRectI.Intersect(SKRectI.Round(clip), target.Rect));
        if (area.Width <= 0 || area.Height <= 0) return;
        var job = new Job(source, back, target, area, corners, alpha, tint);
        if ((long)area.Width * area.Height < Bands.LeastArea) job.DrawRows(area.Top, area.Bottom);
        else Bands.Draw(job);
    }

    /// <summary>
    /// Narrows [<paramref name="first"/>, <paramref name="end"/>) to the steps x at which <c>(at + x * step) >> 16</c>
    /// lies in [0, <paramref name="last"/>).
    /// </summary>
    static (int First, int End) Within(int at, int step, uint last, int first, int end)
    {
        long low = 0, high = ((long)last << 16) - 1; // the coordinates allowed, in fixed point
        if (step == 0) return at >= low && at <= high ? (first, end) : (0, 0);
        long from, until; // the steps allowed: from <= x <= until
        if (step > 0) (from, until) = (CeilingDivide(low - at, step), FloorDivide(high - at, step));
        else (from, until) = (CeilingDivide(at - high, -step), FloorDivide(at - low, -step));
        return ((int)Math.Clamp(from, first, end), (int)Math.Clamp(until + 1, first, end));
    }

    static long FloorDivide(long number, long divisor) => number >= 0 ? number / divisor : -((-number + divisor - 1) / divisor);

    static long CeilingDivide(long number, long divisor) => -FloorDivide(-number, divisor);

    static ulong Spread(uint pixel) => (pixel | ((ulong)pixel << 24)) & Lanes;

    static uint Gather(ulong lanes) => (uint)(lanes | (lanes >> 24));

    /// <summary>Shares are in 256ths.</summary>
    static ulong Times(ulong lanes, uint share) => (lanes * share >> 8) & Lanes;

    static ulong Blend(ulong one, ulong other, uint share) => ((one * (256 - share) + other * share) >> 8) & Lanes;

    /// <summary>One sprite to draw; its rows can be drawn in any order, on any thread, with the same result.</summary>
    readonly struct Job(SKPixmap source, SKMatrix back, SKPixmap target, SKRectI area, Corners corners, float alpha, SKColor tint)
    {
        public SKRectI Area => area;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void DrawRows(int top, int bottom)
        {
            ReadOnlySpan<uint> from = source.GetPixelSpan<uint>();
            Span<uint> to = target.GetPixelSpan<uint>();
            int fromStride = source.RowBytes / 4, toStride = target.RowBytes / 4;
            uint lastX = (uint)source.Width - 1, lastY = (uint)source.Height - 1;
            uint strength = (uint)(Math.Clamp(alpha, 0, 1) * 256), mix = tint.Alpha + (uint)(tint.Alpha >> 7);
            bool plain = strength >= 256 && mix == 0;
            ulong tintLanes = Spread((uint)tint | 0xFF000000);
            int stepX = (int)(back.ScaleX * One), stepY = (int)(back.SkewY * One);

            for (int y = top; y < bottom; y++)
            {
                var (left, right) = corners.Trim(y, area.Left, area.Right);
                if (left >= right) continue;

                // From the middle of a target pixel to the source, counted from the middle of its first pixel.
                int u = (int)((back.ScaleX * (left + 0.5f) + back.SkewX * (y + 0.5f) + back.TransX - 0.5f) * One);
                int v = (int)((back.SkewY * (left + 0.5f) + back.ScaleY * (y + 0.5f) + back.TransY - 0.5f) * One);

                // Only the pixels whose four neighbours all lie in the source are drawn.
                var (first, end) = Within(u, stepX, lastX, 0, right - left);
                (first, end) = Within(v, stepY, lastY, first, end);
                if (first >= end) continue;
                u += first * stepX;
                v += first * stepY;
                var row = to.Slice(y * toStride + left + first, end - first);
                for (int x = 0; x < row.Length; x++, u += stepX, v += stepY)
                {
                    int at = (v >> 16) * fromStride + (u >> 16);
                    uint a = from[at], b = from[at + 1], c = from[at + fromStride], d = from[at + fromStride + 1];
                    ulong colour;
                    if (((a ^ b) | (a ^ c) | (a ^ d)) == 0)
                    {
                        if (a == 0) continue;
                        if (plain && a >= 0xFF000000)
                        {
                            row[x] = a;
                            continue;
                        }
                        colour = Spread(a);
                    }
                    else
                    {
                        uint across = (uint)(u >> 8) & 0xFF, down = (uint)(v >> 8) & 0xFF;
                        colour = Blend(Blend(Spread(a), Spread(b), across), Blend(Spread(c), Spread(d), across), down);
                    }
                    if (mix > 0) colour = Blend(colour, Times(tintLanes, (uint)(colour >> 48) + 1), mix);
                    if (strength < 256) colour = Times(colour, strength);

                    uint cover = (uint)(colour >> 48);
                    row[x] = Gather(cover == 255 ? colour : colour + Times(Spread(row[x]), 256 - cover));
                }
            }
        }
    }

    /// <summary>
    /// Shares the rows of a large sprite with a few threads that wait for nothing else. A glow or a card that fills the
    /// frame is most of the work of the frames in which it grows or turns. The rows come in bands, which whoever is free
    /// takes, so a helper that wakes late only leaves more to the main thread.
    /// </summary>
    static class Bands
    {
        public const long LeastArea = 48_000; // pixels; below this, waking a thread costs more than it saves

        static readonly int helpers = Math.Clamp(Environment.ProcessorCount - 1, 0, 2);
        static readonly int count = 4 * (helpers + 1);
        static readonly SemaphoreSlim[] start = [.. Enumerable.Range(0, helpers).Select(_ => new SemaphoreSlim(0))];
        static bool started;
        static Job job;
        static int taken, drawn; // bands of this job

        /// <summary>On the main thread only.</summary>
        public static void Draw(in Job work)
        {
            if (helpers == 0)
            {
                work.DrawRows(work.Area.Top, work.Area.Bottom);
                return;
            }
            if (!started) Start();
            job = work;
            Volatile.Write(ref drawn, 0);
            Volatile.Write(ref taken, 0);
            foreach (var helper in start) helper.Release();
            TakeBands();
            var spin = new SpinWait();
            while (Volatile.Read(ref drawn) < count) spin.SpinOnce(sleep1Threshold: -1);
        }

        static void TakeBands()
        {
            for (int band; (band = Interlocked.Increment(ref taken) - 1) < count;)
            {
                int rows = job.Area.Height;
                job.DrawRows(job.Area.Top + rows * band / count, job.Area.Top + rows * (band + 1) / count);
                Interlocked.Increment(ref drawn);
            }
        }

        static void Start()
        {
            started = true;
            foreach (var helper in start) new Thread(() => Help(helper)) { IsBackground = true, Name = "Resampler band" }.Start();
        }

        static void Help(SemaphoreSlim wake)
        {
            while (true)
            {
                wake.Wait();
                TakeBands();
            }
        }
    }

    /// <summary>A rounded box in the target's pixels; with no radius it confines nothing.</summary>
    public readonly record struct Corners(SKRect Box, float Radius)
    {
        public (int Left, int Right) Trim(int y, int left, int right)
        {
            float into = Radius - MathF.Min(y + 0.5f - Box.Top, Box.Bottom - y - 0.5f);
            if (Radius <= 0 || into <= 0) return (left, right);
            float inset = Radius - MathF.Sqrt(MathF.Max(0, Radius * Radius - into * into));
            return (Math.Max(left, (int)MathF.Round(Box.Left + inset)), Math.Min(right, (int)MathF.Round(Box.Right - inset)));
        }
    }
}
