/*
 * Steps the engine by hand to check the life of scene objects, delayed calls, the time scale,
 * errors and messages. The constructor starts the runtime and registers three scenes whose objects
 * carry a Probe, which writes the events it receives into the shared list. A test loads a scene,
 * runs some frames and compares what Heard returns. Heard also empties the list, so a bare call to
 * it discards what was said so far. Errors and warnings go to the log list instead.
 */
namespace Quorel.Tests.Engine;

public sealed class SceneTests
{
    /// <summary>
    /// Static because the probes are created from scene data and hold no reference to the test.
    /// </summary>
    static readonly PerRun<List<string>> heard = new(() => []);

    readonly List<string> logged = [];

    public SceneTests()
    {
        Runtime.Start(new Host { DataFolder = Path.GetTempPath(), Log = (level, text) => logged.Add($"{level}: {text}") });
        string probe = typeof(Probe).FullName!;
        Scenes.Use(new SceneData(typeof(Probe).Assembly, $$"""
            {
              "First": { "kept": { "{{probe}}": { "Kept": true } }, "local": { "{{probe}}": {} } },
              "Second": { "next": { "{{probe}}": {} } },
              "Broken": { "faulty": { "{{probe}}": { "Faulty": true } }, "sound": { "{{probe}}": {} } }
            }
            """));
    }

    [Fact]
    public void AllWakeBeforeAnyFirstFrameAndOnlyKeptObjectsOutliveTheScene()
    {
        // Loading alone wakes nothing; the scene comes to life in the frames that Run steps.
        Scenes.Load("First");
        Assert.Equal("", Heard());
        Run(0.1);
        Assert.Equal("kept wakes, local wakes, kept starts, local starts", Heard());

        Load("Second");
        Assert.Equal("local ends, next wakes, next starts", Heard());

        Runtime.Quit();
        Assert.Equal("kept quits, next quits, kept ends, next ends", Heard());
    }

    [Fact]
    public void DelayedCallsAndRoutinesEndWithTheirSceneButSequencesDoNot()
    {
        Load("First");
        // Both probes get a call at 1 second and a routine at 1.5, but the change of scene
        // destroys local, so kept alone speaks in the 3 seconds run below.
        foreach (var probe in Scenes.FindAll<Probe>())
        {
            probe.After(1, () => probe.Say("calls"));
            probe.StartRoutine(probe.SayAfter(Wait.Seconds(1.5), "resumes"));
        }
        new Sequence().Wait(2).Then(() => heard.Value.Add("sequence"));
        Load("Second");
        Heard();
        Run(3);
        Assert.Equal("kept calls, kept resumes, sequence", Heard());
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheGameGoesOn()
    {
        Load("Broken");
        Assert.Equal("sound wakes, sound starts", Heard());
        // The faulty probe throws once on waking and once in its first frame, hence two errors.
        Assert.Equal(2, logged.Count(line => line.StartsWith("Error") && line.Contains("faulty fails")));

        Load("Nowhere");
        Assert.Equal("Broken", Scenes.Active);
        Assert.Contains("Nowhere", logged[^1]);
    }

    [Fact]
    public void TheTimeScaleStopsGameTimeAloneAndAPauseStopsAll()
    {
        Load("Second");
        var probe = Scenes.Find<Probe>()!;
        probe.After(0.5, () => probe.Say("calls"));
        probe.StartRoutine(probe.SayAfter(Wait.RealSeconds(0.5), "resumes"));
        Heard();

        Runtime.SetPaused(true);
        Run(1);
        Assert.Equal("", Heard());

        Runtime.SetPaused(false);
        Clock.Scale = 0;
        Run(1);
        Assert.Equal("next resumes", Heard());

        Clock.Scale = 2;
        // 12 frames at double speed make 0.4 seconds of game time, short of the 0.5 asked for; the
        // 3 frames run next reach it.
        Run(0.2);
        Assert.Equal("", Heard());
        Run(0.05);
        Assert.Equal("next calls", Heard());
    }

    [Fact]
    public void AMessageReachesTheNamedObjectAtOnceOrIsWarnedOf()
    {
        Load("First");
        Heard();
        Scenes.Send("local", nameof(Probe.Say), "hello");
        Assert.Equal("local hello", Heard());
        Assert.Empty(logged);

        Scenes.Send("nobody", nameof(Probe.Say), "hello");
        Scenes.Send("local", "Sing");
        Assert.Equal(2, logged.Count(line => line.StartsWith("Warning")));
    }

    static void Load(string scene)
    {
        Scenes.Load(scene);
        Run(1 / 60.0);
    }

    static void Run(double seconds)
    {
        // Rounds to whole frames, so 0.05 seconds gives 3 steps even if the product is slightly
        // off.
        for (int frame = 0; frame < Math.Round(seconds * 60); frame++) Runtime.Step(1 / 60.0);
    }

    /// <summary>What was said since the last asking.</summary>
    static string Heard()
    {
        string all = string.Join(", ", heard.Value);
        heard.Value.Clear();
        return all;
    }

    public sealed class Probe : Behaviour
    {
        public bool Kept, Faulty;

        /// <summary>
        /// The throw comes while the argument is evaluated, so a faulty probe adds nothing to the
        /// list.
        /// </summary>
        public void Say(string what) => heard.Value.Add(Faulty ? throw new InvalidOperationException($"{Owner.Name} fails") : $"{Owner.Name} {what}");

        public IEnumerable<Wait> SayAfter(Wait wait, string what)
        {
            yield return wait;
            Say(what);
        }

        protected override void OnWake()
        {
            if (Kept) Owner.KeepAcrossScenes();
            Say("wakes");
        }

        protected override void OnFirstFrame() => Say("starts");

        protected override void OnQuit() => Say("quits");

        protected override void OnDestroyed() => Say("ends");
    }
}
