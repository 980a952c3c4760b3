namespace Quorel.Engine.Synthesis;

/// <summary>Samples that sound from some moment on.</summary>
readonly record struct Stroke(float At, float[] Samples, float Gain)
{
    public int End => Signal.Samples(At) + Samples.Length;
}
