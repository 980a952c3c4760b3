namespace Quorel.Playtest;

/// <summary>Plays at random, in short plays that each have a game and a seed of their own.</summary>
public sealed class Monkey
{
    public const int GesturesInAPlay = 200;

    const int GesturesShown = 20;
    const double MenuShare = 0.1, WalkthroughShare = 0.8, TiredShare = 0.15;

    /// <summary>Told of the game just before the first gesture of a play.</summary>
    public Action<GameDriver>? Started { get; init; }

    /// <summary>
    /// Gives null for each play that passes, otherwise its failure. The first play has <paramref name="seed"/> itself,
    /// so any play can be repeated alone.
    /// </summary>
    public IEnumerable<string?> Run(int gestures, int seed)
    {
        for (int left = gestures; left > 0; left -= GesturesInAPlay, seed = NextSeed(seed)) yield return Play(Math.Min(left, GesturesInAPlay), seed);
    }

    /// <summary>A generator of full period, so that no play of a run comes twice.</summary>
    static int NextSeed(int seed) => unchecked(seed * 1103515245 + 12345) & int.MaxValue;

    string? Play(int gestures, int seed)
    {
        var random = new Random(seed);
        var history = new List<string>();
        string start = "from the logo";
        using var game = new GameDriver(GameDriver.OpenAll);
        try
        {
            Crib? crib = null;
            if (random.NextDouble() >= MenuShare)
            {
                var (opening, rest) = Opening(random);
                start = $"from level {opening.Level}" + (opening.Commands is [.., var last] ? $" after line {last.Line} of its walkthrough" : "");
                game.EnterLevel(opening.Level!.Value);
                WalkthroughRunner.Act(opening, game);
                if (rest is not [] && game.Level is { } level) crib = new(level, rest);
                Prefs.TiLiNum = random.NextDouble() < TiredShare ? 0 : DataController.FullStamina;
            }

            Dice.Seed(seed);
            game.ClosesInterstitials = false;
            var referee = new Referee(game);
            var hand = new Hand(game, random, referee, history.Add) { Crib = crib };
            Started?.Invoke(game);
            for (int i = 0; i < gestures; i++) hand.Gesture();
            hand.LetGo();
            referee.Settle();
            return null;
        }
        catch (Exception failure) when (failure is PlaytestException or PackageException)
        {
            string problem = game.Errors is [var error, ..] ? $"expected no error in the log, found {error}" : failure.Message;
            return string.Join($"{Environment.NewLine}    ", [$"seed {seed}, {start}, in {Scenes.Active}: {problem}", .. history.TakeLast(GesturesShown)]);
        }
    }

    /// <summary>A level and, mostly, the beginning of one of its cases: chance alone seldom gets deep into a puzzle.</summary>
    static (Walkthrough Played, List<Command> Left) Opening(Random random)
    {
        int level = random.Next(GameController.LastLevel) + 1;
        var cases = Walkthrough.OfLevel(level);
        if (cases is [] || random.NextDouble() >= WalkthroughShare) return (new("", 0, level, "", []), []);
        var chosen = random.Pick(cases);
        int played = random.Next(chosen.Commands.Count);
        return (chosen with { Commands = chosen.Commands[..played] }, chosen.Commands[played..]);
    }
}
