namespace Quorel.Tests.Ui;

/// <summary>The UI layer alone, with the fixture's component "stage" on the root. An error in the log fails the test.</summary>
public abstract class Stage : IDisposable
{
    readonly List<string> errors = [];

    protected Stage()
    {
        Runtime.Start(new Host
        {
            DataFolder = Path.GetTempPath(),
            Log = (level, line) =>
            {
                if (level == LogLevel.Error) errors.Add(line);
            },
        });
        View = Fixture.Build("stage");
        View.ShowUI();
    }

    public static UiPackage Fixture { get; } = UiPackage.Include(Path.Combine(AppContext.BaseDirectory, "Ui", "fixture", "Fixture.xml"));

    protected static UiPointer Pointer => UiRoot.Instance.Pointer;

    protected UiComponent View { get; }

    /// <summary>What the test's listeners have noted, in order.</summary>
    protected List<string> Heard { get; } = [];

    protected UiComponent this[string name] => (UiComponent)View.Child(name)!;

    public void Dispose()
    {
        Assert.Empty(errors);
        GC.SuppressFinalize(this);
    }

    protected static void Run(double seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds * 60); frame++) Runtime.Step(1 / 60.0);
    }

    protected static void Tap(float x, float y) => Stroke(x, y, x, y);

    protected static void Stroke(float fromX, float fromY, float toX, float toY)
    {
        Pointer.Down(fromX, fromY);
        Pointer.Move(toX, toY);
        Pointer.Up(toX, toY);
    }
}
