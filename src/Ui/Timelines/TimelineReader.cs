/*
 * Turns the markup of a timeline into TimelineActions. Read hands the lines to ReadActions, which
 * sets `start` for each one and passes it to ReadGag, which comes back to ReadActions with the
 * gag's lines, or to ReadAction, which finds the targets and picks a method by tag. Those methods
 * read the attributes at once, so that mistakes surface while loading, and leave closures to be
 * run at the action's time. Positions, scales and other starting values are taken only in Begin,
 * from the state the element is in by then.
 */
namespace Quorel.Ui;

/// <summary>Reads the actions of one timeline. Every name in them is checked now, not when the action's time comes.</summary>
sealed class TimelineReader(UiComponent owner, UiTransition timeline, ComponentReader reader)
{
    /// <summary>
    /// Set by ReadActions before each line and read by whichever method adds the action, so an
    /// action must be added while its line is being read. A closure that runs later must not use
    /// it.
    /// </summary>
    float start; // of the action being read

    public void Read(Markup markup)
    {
        ReadActions(markup.Children, 0);
        // "for" can only lengthen the timeline: a value below the length it already has changes
        // nothing.
        timeline.Length = MathF.Max(timeline.Length, markup.Number("for") ?? 0);
        // With both flags set, "loop" wins.
        if (markup.Flag("loop") == true) timeline.StartByItself(loop: true);
        else if (markup.Flag("auto") == true) timeline.StartByItself(loop: false);
        markup.Done();
    }

    static float Or(float wanted, float current) => float.IsNaN(wanted) ? current : wanted;

    /// <summary>
    /// A coordinate that is NaN was left open and keeps its current value: (50, NaN) over (10, 20)
    /// gives (50, 20).
    /// </summary>
    static SKPoint Or(SKPoint wanted, SKPoint current) => new(Or(wanted.X, current.X), Or(wanted.Y, current.Y));

    /// <summary>
    /// A puppet inside the target is preferred to the target itself, and its rig must already be
    /// set when the timeline is read.
    /// </summary>
    static UiLoader3D Puppet(Markup markup, UiObject target) =>
        (target as UiComponent)?.Descendants().OfType<UiLoader3D>().FirstOrDefault(puppet => puppet.Rig is not null)
        ?? (target is UiLoader3D { Rig: not null } itself ? itself : throw markup.Error($"'{target.Name}' is not a puppet and holds none"));

    /// <summary>The eased share of a change; with back="n" it goes there and back n times.</summary>
    static Func<float, float> Curve(Markup markup, Ease usual = Ease.Smooth)
    {
        var ease = markup.Choice<Ease>("ease") ?? usual;
        // The remainder restarts the time for each round, and the absolute value folds it into a
        // rise and a fall. With back="1", t = 0.25 gives 0.5, t = 0.5 gives 1, and t = 1 gives 0,
        // so the change ends where it began.
        return markup.Number("back") is { } rounds ? t => ease.At(1 - MathF.Abs(1 - 2 * (t * rounds % 1))) : t => ease.At(t);
    }

    void ReadActions(IEnumerable<Markup> lines, float offset)
    {
        float at = 0;
        foreach (var line in lines)
        {
            // A line without "at" starts together with the line before it, not after it. Times
            // count from the offset: "at" 0.5 in a gag that is called at 2 starts at 2.5.
            at = line.Number("at") ?? at;
            start = offset + at;
            if (line.Tag == "do") ReadGag(line);
            else ReadAction(line);
            line.Done();
        }
    }

    void ReadGag(Markup line)
    {
        var gag = line.Item("gag", line.Required("gag"));
        // The name is read here only to keep it out of Rest, whose attributes become the gag's
        // parameters.
        gag.Text("name");
        // The gag's own attributes are the defaults, and the calling line may replace each:
        // amount="8" in the gag and amount="12" on the line gives 12. Only parameters that the gag
        // lists are looked up on the line.
        var arguments = gag.Rest().ToDictionary(each => each.Name, each => line.Text(each.Name) ?? each.Value);
        ReadActions(gag.ChildrenWith(arguments), start);
    }

    void ReadAction(Markup line)
    {
        // "a,b" does the same to several elements; each reads the line afresh.
        if (line.Text("target")?.Split(',') is not { } paths)
        {
            ReadAction(line, owner);
            return;
        }
        foreach (string path in paths[..^1]) ReadAction(line.Again(), ComponentReader.Target(line, owner, path));
        // The last target reads the line itself and not a copy, because it is this line that
        // ReadActions closes with Done.
        ReadAction(line, ComponentReader.Target(line, owner, paths[^1]));
    }

    void ReadAction(Markup line, UiObject target)
    {
        switch (line.Tag)
        {
            case "move":
                Move(line, target, line.Number("for") ?? 0, Ease.Smooth);
                break;
            case "walk":
                Walk(line, target);
                break;
            case "turn":
                Tween(line, target, () => target.Rotation, value => target.Rotation = value);
                break;
            case "fade":
                Tween(line, target, () => target.Alpha, value => target.Alpha = value);
                break;
            case "scale":
                Scale(line, target);
                break;
            case "tint":
                Tint(line, target);
                break;
            case "show" or "hide":
                Reveal(line, target, line.Tag == "show");
                break;
            case "shake" or "wobble" or "pulse" or "squash" or "hop" or "flash":
                Flourish(line, target);
                break;
            case "set":
                Now(target, Properties.Read(line, target, reader));
                break;
            case "act":
                // The properties go to the puppet, but the action belongs to the target and is
                // passed over once that is disposed.
                Now(target, Properties.Read(line, Puppet(line, target), reader));
                break;
            case "page":
                Page(line, target);
                break;
            case "play" or "stop":
                Other(line, target);
                break;
            case "effect" or "burst":
                Spawn(line, target);
                break;
            case "sound":
                var (sound, volume) = (line.Sound("name") ?? throw line.Error("<sound> needs 'name'"), line.Number("volume") ?? 1);
                Now(owner, () => UiRoot.Instance.PlaySound(sound, volume));
                timeline.HasSound = true;
                break;
            case "hook":
                // A hook has nothing to run; it only carries its label at its time.
                timeline.Add(new(start, 0, owner) { Label = line.Required("label") });
                break;
            default:
                throw line.Error($"there is no action <{line.Tag}>");
        }
    }

    void Now(UiObject target, Action work) => timeline.Add(new(start, 0, target) { Begin = work });

    /// <summary>Where <paramref name="element"/>'s origin lies among the children of <paramref name="space"/>.</summary>
    static SKPoint Locate(UiObject element, UiComponent space) =>
        element.Parent == space ? element.Position : element == space ? default : space.FromRoot(element.ToRoot());

    void Move(Markup line, UiObject target, float length, Ease ease, Action<SKPoint>? onBegin = null)
    {
        var (from, to, by, arc) = (line.Point("from"), line.Point("to"), line.Point("by"), line.Number("arc") ?? 0);
        var near = line.Text("near") is { } path ? ComponentReader.Target(line, owner, path) : null;
        if (to is null && by is null) throw line.Error($"<{line.Tag}> needs 'to' or 'by'");
        // With an arc the default is an even pace, so that the path is a plain parabola over time.
        var curve = Curve(line, arc != 0 ? Ease.Linear : ease);
        SKPoint first = default, last = default;
        timeline.Add(new(start, length, target)
        {
            Begin = () =>
            {
                // "near" moves the zero point of "from" and "to" to another element's origin,
                // measured among the target's siblings when the move begins. The target needs a
                // parent by then.
                var origin = near is null ? default : Locate(near, target.Parent!);
                first = from is { } given ? Or(origin + given, target.Position) : target.Position;
                // "to" wins over "by". A coordinate missing from "to" stays at the starting value,
                // while "by" counts from the start of the move.
                last = to is { } goal ? Or(origin + goal, first) : first + by!.Value;
                onBegin?.Invoke(last - first);
            },
            Apply = t =>
            {
                float share = curve(t);
                // The lift is 0 at both ends and reaches `arc` halfway: with an arc of 40 it is 30
                // at a share of 0.25 and 40 at 0.5. It is subtracted because y grows downwards.
                target.Position = first.Towards(last, share) - new SKPoint(0, 4 * arc * share * (1 - share));
            },
        });
    }

    /// <summary>A move for which the puppet faces the way it goes, plays a clip, and plays another on arrival.</summary>
    void Walk(Markup line, UiObject target)
    {
        var puppet = Puppet(line, target);
        Clip ClipOf(string name) => puppet.Rig!.Clips.GetValueOrDefault(name) ?? throw line.Error($"the rig has no clip '{name}'");
        var (gait, then, length) = (ClipOf(line.Text("clip") ?? "walk"), ClipOf(line.Text("then") ?? "stand"), line.Number("for") ?? 0.6f);
        var rest = Properties.Read(line, puppet, reader);
        Move(line, target, length, Ease.Linear, way =>
        {
            // A way of at most 1 across keeps the old facing. Inside a flipped target the puppet
            // is mirrored already, so the choice turns round: going left there leaves the puppet
            // itself unflipped.
            if (MathF.Abs(way.X) > 1) puppet.Flipped = way.X < 0 != (puppet != target && target.Flipped);
            puppet.Play(gait, 1);
            // Must follow Play, which clears Face; a face named on the line would otherwise be
            // lost.
            rest();
        });
        // Arrival is an action of its own, at the moment the move ends.
        timeline.Add(new(start + length, 0, target) { Begin = () => puppet.Play(then, 1) });
    }

    void Tween(Markup line, UiObject target, Func<float> get, Action<float> set)
    {
        var (from, to, by, curve) = (line.Number("from"), line.Number("to"), line.Number("by"), Curve(line));
        if (to is null && by is null) throw line.Error($"<{line.Tag}> needs 'to' or 'by'");
        float first = 0;
        // `first` is fixed in Begin so that "by" has a steady goal: from 30 by 90 heads for 120
        // however often Apply runs. Without "for" the length is 0 and the value is set at once.
        timeline.Add(new(start, line.Number("for") ?? 0, target)
        {
            Begin = () => first = from ?? get(),
            Apply = t => set(float.Lerp(first, to ?? first + by!.Value, curve(t))),
        });
    }

    void Scale(Markup line, UiObject target)
    {
        var (from, to, curve) = (line.Pair("from"), line.Pair("to") ?? throw line.Error("<scale> needs 'to'"), Curve(line));
        SKPoint first = default;
        // An axis missing from "from" starts at the present scale, and one missing from "to" keeps
        // its starting scale.
        timeline.Add(new(start, line.Number("for") ?? 0, target)
        {
            Begin = () => first = Or(from ?? target.Scale, target.Scale),
            Apply = t => target.Scale = first.Towards(Or(to, first), curve(t)),
        });
    }

    void Tint(Markup line, UiObject target)
    {
        var (to, curve) = (line.Colour("to", owner.Colours) ?? throw line.Error("<tint> needs 'to'"), Curve(line));
        SKColor first = default;
        // Only the alpha glides; the colour itself changes at the first step. A goal with alpha 0
        // keeps the old colour, so a tint fades out in its own hue. The clamp is needed because
        // Back passes its goal: halfway from 0 to 255 it gives about 277.
        timeline.Add(new(start, line.Number("for") ?? 0, target)
        {
            Begin = () => first = target.Tint,
            Apply = t => target.Tint = (to.Alpha > 0 ? to : first).WithAlpha((byte)Math.Clamp(float.Lerp(first.Alpha, to.Alpha, curve(t)), 0, 255)),
        });
    }

    /// <summary>At once; with "for" as a fade, and with "pop" by growing or shrinking.</summary>
    void Reveal(Markup line, UiObject target, bool show)
    {
        bool pops = line.Flag("pop") == true;
        float length = line.Number("for") ?? (pops ? 0.25f : 0);
        // Serves both as the last step and as Abandon, so a reveal stopped midway leaves no
        // half-faded or half-grown element behind.
        void Settle()
        {
            (target.Flourish.Swell, target.Flourish.Fade) = (0, 0);
            target.Visible &= show; // what was hidden while it faded in stays hidden
            target.Redraw();
        }
        // Showing makes the element visible at the start, while hiding waits for Settle, so that
        // the fade can be seen. A pop takes Swell from -1 to 0 and slightly beyond on the way:
        // halfway through, it is about 0.09.
        timeline.Add(new(start, length, target)
        {
            Begin = () => target.Visible |= show,
            Apply = t =>
            {
                if (t >= 1) Settle();
                else if (pops) target.Flourish.Swell = Ease.Back.At(show ? t : 1 - t) - 1;
                else target.Flourish.Fade = show ? 1 - t : t;
                target.Redraw();
            },
            Abandon = Settle,
        });
    }

    /// <summary>A motion that ends where it began and leaves the element's own properties alone.</summary>
    void Flourish(Markup line, UiObject target)
    {
        string kind = line.Tag;
        float length = line.Number("for") ?? 0.4f;
        float amount = line.Number("amount") ?? kind switch { "shake" or "wobble" => 8, "hop" => 30, _ => 0.12f };
        // A shake swings 14 times a second, so the usual 0.4 s holds 5.6 swings; a wobble has at
        // least two.
        float times = line.Number("times") ?? kind switch { "shake" => length * 14, "wobble" => MathF.Max(2, length * 4), _ => 1 };
        var colour = line.Colour("colour", owner.Colours) ?? SKColors.White.WithAlpha(110);
        void Apply(float t)
        {
            // Ringing swings to both sides and dies away, while swelling only rises and falls to
            // one side. Both are forced to 0 at the end, since a broken number of swings would
            // otherwise stop away from rest.
            float ringing = t >= 1 ? 0 : MathF.Sin(t * times * MathF.Tau) * (1 - t * t), swelling = t >= 1 ? 0 : MathF.Abs(MathF.Sin(t * times * MathF.PI));
            // Taken by reference, so the target's own value changes and not a copy. Shake and hop
            // both write Offset, so of two running together the one applied last shows.
            ref var now = ref target.Flourish;
            if (kind == "shake") now.Offset = new(amount * ringing, amount * ringing * MathF.Cos(t * 40) / 2);
            else if (kind == "hop") now.Offset = new(0, -amount * swelling);
            else if (kind == "wobble") now.Tilt = amount * ringing;
            else if (kind == "pulse") now.Swell = amount * swelling;
            else if (kind == "squash") now.Squash = amount * ringing;
            else now.Flash = colour.WithAlpha((byte)(colour.Alpha * swelling));
            target.Redraw();
        }
        timeline.Add(new(start, length, target) { Apply = Apply, Abandon = () => Apply(1) });
    }

    /// <summary>The controller is the target's, or that of the nearest component around it that has one of the name.</summary>
    void Page(Markup line, UiObject target)
    {
        var (name, page) = (line.Required("controller"), line.Whole("to") ?? throw line.Error("<page> needs 'to'"));
        UiController? Nearest(UiComponent? at) => at is null ? null : at.Controller(name) ?? Nearest(at.Parent);
        // Checks the name while reading. For the owner itself the check waits until the action
        // runs.
        if (target != owner && Nearest(target as UiComponent) is null) throw line.Error($"unknown controller '{name}'");
        // Looked up anew, by the parents that the target has at that time.
        Now(target, () => (Nearest(target as UiComponent) ?? throw line.Error($"unknown controller '{name}'")).Page = page);
    }

    void Other(Markup line, UiObject target)
    {
        string name = line.Required("name");
        var other = (target as UiComponent)?.Timeline(name) ?? throw line.Error($"unknown timeline '{name}'");
        // Which of the three calls it will be is settled now; the other timeline is only touched
        // when the action's time comes.
        Now(target, line.Tag == "stop" ? other.Stop : line.Flag("loop") == true ? other.Loop : () => other.Play());
    }

    /// <summary>Something short-lived at the target's place: a component that plays its timeline "play", or flung particles.</summary>
    void Spawn(Markup line, UiObject target)
    {
        var offset = line.Point("offset") ?? default;
        UiObject Make(Markup markup)
        {
            UiObject made = markup.Tag == "burst"
                ? new UiParticles { Bursts = true, Colours = owner.Colours }
                : reader.Read(markup.Item("component", markup.Required("of")), markup, owner.Colours);
            (made.Touchable, made.SortingOrder) = (false, 50);
            // Applied after the defaults for touch and sorting order, so the line can override
            // them.
            Properties.Read(markup, made, reader)();
            return made;
        }

        // Copied before Make reads the line. Each run then reads a fresh copy, so the action can
        // run again.
        var unread = line.Again();
        // This first element is never added to the owner; it is built so that errors in the line
        // or its component show while reading.
        if (Make(line) is UiComponent sample && sample.Timeline("play") is null) throw line.Error("an effect needs a timeline 'play'");
        Now(owner, () =>
        {
            long began = CostlyWork.Begin();
            var made = Make(unread.Again());
            // The target's place is read once, so the new element does not follow a target that
            // moves on.
            made.Position = Locate(target, owner) + offset;
            // Added to the owner before its timeline starts; a component is disposed when its
            // "play" ends.
            owner.AddChild(made);
            (made as UiComponent)?.Timeline("play")!.Play(made.Dispose);
            if (began != 0) CostlyWork.Done(began, made is UiParticles ? "burst" : "effect", $"at {target.Name}");
        });
    }
}
