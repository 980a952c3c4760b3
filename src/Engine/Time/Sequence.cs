namespace Quorel.Engine;

/// <summary>
/// A chain of waits, calls and tweens. It starts by itself and belongs to no scene:
/// <c>new Sequence().Wait(0.5).Then(Load).Over(0.3, t => card.Alpha = 1 - t)</c>.
/// </summary>
public sealed class Sequence
{
    readonly Queue<(double Seconds, Action<float>? Tween, Action? Call)> steps = new();
    readonly bool realTime;
    double stepBegan;

    public Sequence(bool realTime = false)
    {
        this.realTime = realTime;
        stepBegan = Now;
        Clock.After(0, Advance, realTime);
    }

    double Now => realTime ? Clock.RealTime : Clock.Time;

    public Sequence Wait(double seconds) => Add(seconds, null, null);

    public Sequence Then(Action call) => Add(0, null, call);

    /// <summary>Calls <paramref name="tween"/> in every frame with the share of the time that has passed, 1 at the last.</summary>
    public Sequence Over(double seconds, Action<float> tween) => Add(seconds, tween, null);

    /// <summary>Drops the steps that have not finished.</summary>
    public void Cancel() => steps.Clear();

    Sequence Add(double seconds, Action<float>? tween, Action? call)
    {
        steps.Enqueue((seconds, tween, call));
        return this;
    }

    void Advance()
    {
        while (steps.TryPeek(out var step))
        {
            double left = stepBegan + step.Seconds - Now;
            if (left > 1e-5)
            {
                if (step.Tween is not null) EngineLog.Guard(step.Tween, (float)(1 - left / step.Seconds));
                Clock.After(step.Tween is null ? left : 0, Advance, realTime);
                return;
            }
            steps.Dequeue();
            stepBegan += step.Seconds;
            if (step.Tween is not null) EngineLog.Guard(step.Tween, 1f);
            if (step.Call is not null) EngineLog.Guard(step.Call);
        }
    }
}
