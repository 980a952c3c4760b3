/*
 * Turns the attributes of one element into a single delayed action on a UI object. Read takes and
 * converts the attributes and looks up the pictures, colours and rig parts they name at once, so
 * that mistakes surface while the package is read. The setters are queued in apply, in the order
 * of reading, and run when the caller invokes the returned action. An absent attribute queues
 * nothing, so the property keeps its value. A puppet's rig is the exception: it is set during
 * reading.
 */
namespace Quorel.Ui;

/// <summary>
/// The attributes that set an element's properties. They mean the same on the element itself and on
/// &lt;with&gt;, &lt;when&gt;, &lt;set&gt; and &lt;act&gt;.
/// </summary>
sealed class Properties(Markup markup, ComponentReader reader)
{
    /// <summary>
    /// Starts as an empty action, so an element without any property still gives the caller
    /// something to invoke. Later additions run in the order in which they were added.
    /// </summary>
    Action apply = () => { };

    /// <summary>Takes the attributes that suit <paramref name="element"/> and returns what applies them.</summary>
    public static Action Read(Markup markup, UiObject element, ComponentReader reader) => new Properties(markup, reader).ReadAll(element);

    Action ReadAll(UiObject element)
    {
        // Taken first, because the colour and picture names below are looked up in the changed
        // palette. The changes serve this reading; the element's own Colours are not assigned.
        var colours = markup.Recolour(element.Colours);
        ReadCommon(element, colours);
        switch (element)
        {
            case UiImage image:
                // An empty name queues null, which takes the picture away, while an absent
                // attribute leaves it alone. Set cannot tell these apart, since it skips null, so
                // the action is added by hand.
                if (markup.Text("picture") is { } name)
                {
                    var picture = name == "" ? null : reader.Picture(markup, name, colours);
                    apply += () => image.Picture = picture;
                }
                break;
            case UiMovieClip movie:
                Set(Pictures("frames", colours), frames => movie.Frames = frames);
                Set(markup.Number("fps"), rate => movie.Rate = rate);
                break;
            case UiGraph graph:
                Set(markup.Colour("fill", colours), fill => graph.Fill = fill);
                Set(markup.Colour("stroke", colours), stroke => graph.Stroke = stroke);
                Set(markup.Number("line"), width => graph.LineWidth = width);
                Set(markup.Number("radius"), radius => graph.Radius = radius);
                break;
            case UiTextField text:
                ReadText(text, colours);
                break;
            case UiLoader loader:
                Set(markup.Number("radius"), radius => loader.Radius = radius);
                // The image is made inside the action, so each run gives the loader a new one.
                // Taking the first entry cannot fail, because Pictures returns null rather than an
                // empty array.
                Set(Pictures("picture", colours), pictures => loader.Content = new UiImage { Picture = pictures[0] });
                Set(markup.Flag("fit"), fit => loader.Fits = fit);
                break;
            case UiLoader3D puppet:
                ReadPuppet(puppet);
                break;
            case UiParticles particles:
                ReadParticles(particles, colours);
                break;
            case UiComponent component:
                ReadComponent(component, colours);
                break;
        }
        return apply;
    }

    void ReadCommon(UiObject element, Colours colours)
    {
        Set(markup.Point("at"), at => element.Position = at);
        Set(markup.Point("size"), size => element.Size = new SKSize(size));
        // One number serves both axes: "2" gives (2, 2), and "2,3" gives (2, 3).
        Set(markup.Pair("scale"), scale => element.Scale = scale);
        Set(markup.Number("turn"), turn => element.Rotation = turn);
        Set(markup.Point("pivot"), pivot => element.Pivot = pivot);
        Set(markup.Flag("flip"), flip => element.Flipped = flip);
        Set(markup.Number("alpha"), alpha => element.Alpha = alpha);
        Set(markup.Colour("tint", colours), tint => element.Tint = tint);
        Set(markup.Flag("grey"), grey => element.Greyed = grey);
        Set(markup.Flag("hidden"), hidden => element.Visible = !hidden);
        Set(markup.Flag("touch"), touch => element.Touchable = touch);
        Set(markup.Whole("z"), order => element.SortingOrder = order);
        Set(markup.Box("hit"), area => element.HitArea = area);
        Set(markup.Number("still"), time => element.StillAt = time);
        // The first word is the motion, and up to two numbers after it are optional; a missing one
        // is passed to Idle as null. With no words at all the pattern fails and the present idle
        // motion stays.
        if (markup.Words("idle") is [var motion, .. var numbers])
        {
            float? Number(int index) => index < numbers.Length ? markup.ParseNumbers(numbers[index], 1, 1)[0] : null;
            var idle = new Idle(markup.ParseChoice<IdleMotion>(motion), Number(0), Number(1));
            apply += () => element.Idle = idle;
        }
    }

    void ReadText(UiTextField text, Colours colours)
    {
        Set(markup.Text("text"), words => text.Text = words);
        // Queued after "text", so if an element has both, the translated text is the one that
        // remains.
        Set(Translated("key"), words => text.Text = words);
        Set(markup.Number("font"), size => text.FontSize = size);
        Set(markup.Colour("colour", colours), colour => text.Colour = colour);
        Set(markup.Colour("outline", colours), colour => text.Outline = colour);
        Set(markup.Choice<TextAlign>("align"), align => text.Align = align);
        Set(markup.Flag("wrap"), wrap => text.Wraps = wrap);
    }

    void ReadComponent(UiComponent component, Colours colours)
    {
        Set(markup.Flag("crop"), crop => component.Crops = crop);
        Set(markup.Number("radius"), radius => component.Radius = radius);
        Set(markup.Flag("covers"), covers => component.Covers = covers);
        // Reads "tab:2" as page 2 of the controller "tab". The controller must already exist on
        // the component, because it is found now and only the jump waits for the action.
        if (markup.Text("page") is { } choice)
        {
            if (choice.Split(':') is not [var name, var number] || !int.TryParse(number, out int page) || component.Controller(name) is not { } controller)
                throw markup.Error($"'{choice}' should read controller:page");
            apply += () => controller.Jump(page);
        }
        // These attributes come on top of the general ones above; a component of another kind
        // takes none of them, so Done would object to a "title" there.
        switch (component)
        {
            case UiButton button:
                // An empty sound passes the check in Markup and is set as it is, unlike an absent
                // one, which keeps the button's present sound.
                Set(markup.Sound("sound"), sound => button.Sound = sound);
                Set(Pictures("icon", colours), pictures => button.Icon = pictures[0]);
                Set(Translated("title"), title => button.Title = title);
                break;
            case UiSlider slider:
                Set(markup.Number("max"), max => slider.Max = max);
                break;
            case UiList list:
                Set(markup.Point("cell"), cell => list.Cell = cell);
                Set(markup.Point("inset"), inset => list.Inset = inset);
                Set(markup.Whole("columns"), columns => list.Columns = columns);
                Set(markup.Flag("scroll"), scroll => list.Scrolls = scroll);
                break;
        }
    }

    void ReadPuppet(UiLoader3D puppet)
    {
        // The rig is set at once, since the other attributes are checked against it.
        if (markup.Text("rig") is { } reference)
        {
            puppet.Rig = Rig.Of(markup, reference);
            // The pictures of the rig without any outfit; those that outfits bring are joined to
            // the set further down.
            reader.Pictures.UnionWith(puppet.Rig.Pictures(puppet.Colours, []));
        }
        // Without a rig, given here or earlier, the other attributes stay untaken, so that Done
        // reports them.
        if (puppet.Rig is not { } rig) return;

        T Known<T>(Dictionary<string, T> all, string what, string name) =>
            all.TryGetValue(name, out var found) ? found : throw markup.Error($"the rig has no {what} '{name}'");

        // Shedding is queued before wearing, so an outfit named in both attributes is worn last.
        foreach (var outfit in markup.Words("shed").Select(name => Known(rig.Outfits, "outfit", name))) apply += () => puppet.Shed(outfit);
        foreach (var outfit in markup.Words("wear").Select(name => Known(rig.Outfits, "outfit", name)))
        {
            reader.Pictures.UnionWith(rig.Pictures(puppet.Colours, [outfit]));
            apply += () => puppet.Wear(outfit);
        }
        if (markup.Text("clip") is { } clipName)
        {
            // "speed" is taken only along with a clip, and 1 is used when it is missing. On its
            // own it stays untaken.
            var (clip, speed) = (Known(rig.Clips, "clip", clipName), markup.Number("speed") ?? 1);
            // A clip can name outfits of its own. They are checked against the rig here, and their
            // pictures gathered, before the clip is ever played.
            foreach (var outfit in clip.Outfits) reader.Pictures.UnionWith(rig.Pictures(puppet.Colours, [Known(rig.Outfits, "outfit", outfit)]));
            apply += () => puppet.Play(clip, speed);
        }
        if (markup.Text("face") is { } face)
        {
            // Called only for its check: the puppet is given the face by name, and an unknown name
            // must fail during reading.
            Known(rig.Faces, "face", face);
            apply += () => puppet.Face = face;
        }
        if (markup.Text("hold") is { } held)
        {
            var picture = held == "" ? null : reader.Picture(markup, held, puppet.Colours);
            // The first two numbers are the offset, and an optional fourth scales both axes.
            // "4,-2,0,0.5" puts the picture at (4, -2) at half size; without "grip" it sits at the
            // origin at full size.
            float[] grip = markup.Numbers("grip", 3, 4) ?? [0, 0, 0];
            var place = Transform.Of(new(grip[0], grip[1]), grip[2], grip.Length > 3 ? new(grip[3], grip[3]) : new(1, 1));
            apply += () => puppet.Hold(picture, place);
        }
        Set(markup.Flag("shadow"), shadow => puppet.HasShadow = shadow);
    }

    void ReadParticles(UiParticles particles, Colours colours)
    {
        Set(Pictures("picture", colours), pictures => particles.Pictures = pictures);
        Set(markup.Whole("count"), count => particles.Count = count);
        Set(markup.Number("life"), life => particles.Life = life);
        Set(markup.Number("speed"), speed => particles.Speed = speed);
        Set(markup.Number("aim"), aim => particles.Aim = aim);
        Set(markup.Number("spread"), spread => particles.Spread = spread);
        Set(markup.Number("gravity"), gravity => particles.Gravity = gravity);
        Set(markup.Number("spin"), spin => particles.Spin = spin);
        Set(markup.Pair("grow"), grow => particles.Growth = grow);
        Set(markup.Point("area"), area => particles.Area = area);
    }

    /// <summary>
    /// Looks up names parted by spaces. An absent or blank attribute gives null, so Set skips it
    /// and callers may take the first picture without testing the length.
    /// </summary>
    Picture[]? Pictures(string attribute, Colours colours) =>
        markup.Words(attribute) is [_, ..] names ? Array.ConvertAll(names, name => reader.Picture(markup, name, colours)) : null;

    /// <summary>
    /// The text is looked up during reading, so running the action again sets the same words. A key
    /// that the table lacks is a mistake in the package.
    /// </summary>
    string? Translated(string attribute) =>
        markup.Text(attribute) is { } key ? UiStrings.Find(key) ?? throw markup.Error($"the string table has no text '{key}'") : null;

    /// <summary>
    /// Two overloads are needed because T? is a Nullable for value types but a plain reference for
    /// classes. This one unwraps the value before queuing it, so that setters receive a bare T.
    /// </summary>
    void Set<T>(T? value, Action<T> set) where T : struct
    {
        if (value is { } given) apply += () => set(given);
    }

    /// <summary>
    /// Only null counts as absent; an empty string is still set, which lets text="" clear a text.
    /// </summary>
    void Set<T>(T? value, Action<T> set) where T : class
    {
        if (value is not null) apply += () => set(value);
    }
}
