// Stamina, and the play time that refills it.
public sealed partial class DataController
{
    public const int FullStamina = 100;

    /// <summary>What it costs to start a level.</summary>
    public const int EntryCost = 5;

    const int Refill = 5, SecondsBetweenSaves = 30;

    /// <summary>Seconds played, over all runs.</summary>
    public long lifeTime = FirstLifeTime;

    /// <summary>Seconds between refills.</summary>
    public long TheAwardTime = 300;

    /// <summary>The countdown to the next refill. It starts afresh with each run, so the first refill may come sooner.</summary>
    public long awardTime;

    /// <summary>The listeners of the stamina panel that was initialised last.</summary>
    public Action? ActionOneSecondPassed, ActionTiLiChanged;

    public int getTiLi() => Prefs.TiLiNum;

    public long getLifeTime() => lifeTime;

    public long getAwardTime() => awardTime;

    /// <summary>Changes the stamina, up to full. A cost that cannot be paid changes nothing and gives false.</summary>
    /// <param name="huifu">The change is the timed refill, which leaves a value above full alone.</param>
    public bool setTiLi(int changedValue, bool huifu)
    {
        int stamina = Prefs.TiLiNum;
        if (!huifu || stamina <= FullStamina) stamina = Math.Min(stamina + changedValue, FullStamina);
        if (stamina < 0) return false;

        Prefs.TiLiNum = stamina;
        GameController.inst.effectTiLi(changedValue);
        ActionTiLiChanged?.Invoke();
        return true;
    }

    /// <summary>Counts the seconds for as long as the game runs.</summary>
    public async Task updateTimeAsync()
    {
        Action tick = Tick;
        while (true)
        {
            EngineLog.Guard(tick);
            await Clock.Delay(1000);
            if (ActionOneSecondPassed is not null) EngineLog.Guard(ActionOneSecondPassed);
        }
    }

    /// <summary>The play time since the last save is kept when the game goes to the background and when it ends.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused) StoreLifeTime();
    }

    protected override void OnQuit() => StoreLifeTime();

    void StoreLifeTime()
    {
        if (inst == this) Prefs.LifeTime = $"{lifeTime}";
    }

    void Tick()
    {
        lifeTime++;
        awardTime--;
        if (lifeTime % SecondsBetweenSaves == 0) Prefs.LifeTime = $"{lifeTime}";
        if (lifeTime % TheAwardTime != 0) return;
        awardTime = TheAwardTime;
        setTiLi(Refill, true);
    }
}
