/*
 * Turns a component's markup into a tree of elements with its controllers, timelines and listeners
 * wired up. Build starts a reader and calls Read, which makes the component, applies its
 * properties and lets Fill add the members; Element makes each member and goes back to Read where
 * a tag refers to another component. Fill ties names up only after the members stand, because
 * Connect, TimelineReader and Start look up siblings, controllers and timelines by name. Several
 * methods read from the same tag in turn, so Done must follow the last of them.
 */
namespace Quorel.Ui;

/// <summary>Builds components from their markup. One reader serves one outermost component and all that is inside it.</summary>
sealed class ComponentReader
{
    /// <summary>Every picture that the component may come to show.</summary>
    public HashSet<Picture> Pictures { get; } = [];

    enum Base { Component, Button, Slider }

    public static UiComponent Build(Markup definition)
    {
        long began = CostlyWork.Begin();
        var reader = new ComponentReader();
        var component = reader.Read(definition, null, Colours.Palette);
        // Read does not set this: the pictures of nested components are counted in the outermost
        // one's set, from which UiRoot readies them at a scene load.
        component.Pictures = reader.Pictures;
        if (began != 0) CostlyWork.Done(began, "build", component.ResourceUrl);
        return component;
    }

    /// <summary>Builds a component, for <paramref name="instance"/> when it stands inside another.</summary>
    public UiComponent Read(Markup definition, Markup? instance, Colours colours)
    {
        // Rebuild hands these untouched colours to Read, which recolours them again; given the
        // finished ones, it would apply each recolouring twice.
        var (package, inherited) = (definition.Package, colours);
        // The package's own colours come in only where a package is entered. An outermost
        // component has no instance, so null differs from its package and they apply too. The
        // definition recolours next, and the instance has the last word.
        if (instance?.Package != package) colours = package.Root.Recolour(colours);
        colours = definition.Recolour(colours);
        colours = instance?.Recolour(colours) ?? colours;

        string resource = definition.Required("name");
        string url = package.UrlOf(resource, definition.Text("id"));
        definition.Text("class"); // for the generator
        var kind = definition.Choice<Base>("base");
        var component = UiPackage.MakeRegistered(url) ?? kind switch
        {
            Base.Button => new UiButton(),
            Base.Slider => new UiSlider(),
            _ => new UiComponent(),
        };
        (component.PackageName, component.ResourceName, component.ResourceUrl) = (package.Name, resource, url);
        component.Colours = colours;
        component.Rebuild = () => Read(definition.Afresh(), instance?.Afresh(), inherited);
        // Properties.Read returns an action, applied here at once; for a "when" tag, Connect keeps
        // it for later.
        Properties.Read(definition, component, this)();
        definition.Done();
        Fill(component, definition);
        return component;
    }

    public Picture Picture(Markup markup, string reference, Colours colours)
    {
        var picture = markup.Drawing(reference).In(colours);
        Pictures.Add(picture);
        return picture;
    }

    /// <summary>The element that a dotted path names, from <paramref name="owner"/> downwards.</summary>
    public static UiObject Target(Markup markup, UiObject owner, string? path) =>
        path is null ? owner : (owner as UiComponent)?.Find(path) ?? throw markup.Error($"unknown element '{path}'");

    void Fill(UiComponent component, Markup definition)
    {
        var placed = new List<(Markup Markup, UiObject Element)>();
        var timelines = new List<(Markup Markup, UiTransition Timeline)>();
        var controllers = new List<(Markup Markup, UiController Controller)>();

        void Take(Markup member, int? extrasOrder)
        {
            if (member.Tag == "controller")
            {
                controllers.Add((member, component.Add(new UiController(member.Required("name"), member.Whole("pages") ?? 2))));
            }
            else if (member.Tag == "timeline")
            {
                string name = member.Required("name");
                if (component.Timeline(name) is not null) throw member.Error($"a second timeline '{name}'");
                timelines.Add((member, component.Add(new UiTransition(component, name))));
            }
            else
            {
                var element = Element(member, component.Colours, extrasOrder);
                // Checked before the element is added, or it would find itself. Unnamed elements
                // may repeat.
                if (element.Name != "" && component.Child(element.Name) is not null) throw member.Error($"a second element '{element.Name}'");
                component.AddChild(element);
                placed.Add((member, element));
            }
        }

        // The listed members come first, so that they keep their indices wherever the extras stand in the file.
        foreach (var member in definition.Children.Where(each => each.Tag is not ("extras" or "when"))) Take(member, null);
        foreach (var extras in definition.Children.Where(each => each.Tag == "extras"))
        {
            int order = extras.Whole("z") ?? 0;
            extras.Done();
            foreach (var member in extras.Children) Take(member, order);
        }

        foreach (var (markup, element) in placed) Connect(markup, element, component);
        foreach (var (markup, timeline) in timelines) new TimelineReader(component, timeline, this).Read(markup);
        foreach (var (markup, controller) in controllers) Start(markup, controller, component);
        // By now all members are wired. A component inside another has no parent yet, though, and
        // Element has still to apply the properties of its tag.
        component.ConstructFromPackage();
    }

    UiObject Element(Markup markup, Colours colours, int? extrasOrder)
    {
        UiObject element;
        // Without "of", an instance becomes an empty component and a button a plain UiButton, both
        // made by the switch below.
        if (markup.Tag is "instance" or "button" && markup.Text("of") is { } reference)
        {
            element = Read(markup.Item("component", reference), markup, colours);
        }
        else
        {
            element = markup.Tag switch
            {
                "instance" or "box" => new UiComponent(),
                "button" => new UiButton(),
                "image" => new UiImage(),
                "graph" => new UiGraph(),
                "movie" => new UiMovieClip(),
                "text" => new UiTextField(),
                "loader" => new UiLoader(),
                "puppet" => new UiLoader3D(),
                "particles" => new UiParticles(),
                "group" => new UiGroup(),
                "list" => new UiList(),
                _ => throw markup.Error($"there is no element <{markup.Tag}>"),
            };
            element.Colours = markup.Recolour(colours);
        }

        element.Name = markup.Text("name") ?? "";
        if (extrasOrder is { } order) (element.Touchable, element.SortingOrder) = (false, order);
        if (markup.Tag == "box") Fill((UiComponent)element, markup);
        if (element is UiList list) FillList(list, markup);
        Properties.Read(markup, element, this)();
        return element;
    }

    void FillList(UiList list, Markup markup)
    {
        if (markup.Text("item") is { } item)
        {
            // The result is dropped, since the maker below looks the component up anew for each
            // item; a lookup that fails does so here, while the list is built, and not at the
            // first item.
            markup.Item("component", item);
            list.MakeItem = () => Read(markup.Item("component", item), markup, list.Colours);
            list.Count = markup.Whole("count") ?? 0;
        }
        // Unlike in Fill, each instance is connected as soon as it is added, so a group it names
        // must already stand in the list.
        foreach (var child in markup.Children.Where(each => each.Tag == "instance"))
        {
            var element = Element(child, list.Colours, null);
            list.AddChild(element);
            Connect(child, element, list);
        }
    }

    /// <summary>Reads what ties an element to its siblings and to the controllers of its component.</summary>
    void Connect(Markup markup, UiObject element, UiComponent owner)
    {
        UiController Controller(Markup at, string name) => owner.Controller(name) ?? throw at.Error($"unknown controller '{name}'");

        (UiController Controller, int[] Pages) Pages(Markup at, string text) => text.Split(':') is [var name, var pages]
            ? (Controller(at, name), Array.ConvertAll(at.ParseNumbers(pages, 1, 99), page => (int)page))
            : throw at.Error($"'{text}' should read controller:page");

        if (markup.Text("group") is { } group)
            element.Group = owner.Child(group) ?? throw markup.Error($"unknown group '{group}'");
        // With "tabs:1" the element is on its page while the controller "tabs" shows page 1, and
        // off it on page 0.
        if (markup.Text("on") is { } on)
        {
            var (controller, pages) = Pages(markup, on);
            controller.Drive((page, _) => element.OnPage = pages.Contains(page));
        }
        if (markup.Text("pan") is { } pan)
        {
            // Taken once, after the tag's properties are applied, so that each page is measured
            // from the same place and the shifts do not add up. From x = 100, page 2 slides to 100
            // - 2 * 640 = -1180, and page 0 returns to 100.
            var home = element.Position;
            Controller(markup, pan).Drive((page, slide) => element.SlideTo(home - new SKPoint(page * UiRoot.FrameWidth, 0), slide ? UiController.PanTime : 0));
        }
        if (markup.Text("goes") is { } goes)
        {
            var (controller, pages) = Pages(markup, goes);
            element.Tapped.Add(() => controller.Page = pages[0]);
        }
        markup.Done();

        foreach (var child in markup.Children)
        {
            if (child.Tag == "when")
            {
                var (controller, pages) = Pages(child, child.Required("on"));
                var (to, seconds) = (child.Point("at"), child.Number("slide") ?? 0);
                var apply = Properties.Read(child, element, this);
                controller.Drive((page, slide) =>
                {
                    // Leaving the pages undoes nothing: what was applied stays until another
                    // "when" or other code sets it, so the page returned to needs a "when" of its
                    // own.
                    if (!pages.Contains(page)) return;
                    apply();
                    if (to is { } point) element.SlideTo(point, slide ? seconds : 0);
                });
                child.Done();
            }
            else if (child.Tag == "with")
            {
                Vary(child, element);
            }
            else if (markup.Tag is not ("box" or "list"))
            {
                throw child.Error($"<{markup.Tag}> cannot hold <{child.Tag}>");
            }
        }
    }

    /// <summary>Applies a &lt;with&gt; to an instance, and to every other that is made from it.</summary>
    void Vary(Markup with, UiObject instance)
    {
        // Kept aside before the attributes are read below, because each rebuild has to read them
        // again.
        var unread = with.Again();
        Properties.Read(with, Target(with, instance, with.Required("target")), this)();
        with.Done();
        if (instance is not UiComponent { Rebuild: { } plain } component) return;
        // Each "with" wraps the maker left by the one before, so a copy gets them in the order of
        // the tags: with A and then B, the maker reads the component, applies A, then B. Vary also
        // wraps the copy's own Rebuild, so copies of copies keep the changes.
        component.Rebuild = () =>
        {
            var another = plain();
            new ComponentReader().Vary(unread.Again(), another);
            return another;
        };
    }

    static void Start(Markup markup, UiController controller, UiComponent owner)
    {
        // The jump comes before the listeners below are added, so the starting page does not play
        // its timeline.
        controller.Jump(markup.Whole("page") ?? 0);
        foreach (string entry in markup.Words("plays"))
        {
            // For "1:open" the timeline "open" plays at a change that leaves the controller on
            // page 1. The name is looked up now, so an unknown one fails while the component is
            // built.
            if (entry.Split(':') is not [var number, var name] || !int.TryParse(number, out int page) || owner.Timeline(name) is not { } timeline)
                throw markup.Error($"'{entry}' should read page:timeline");
            controller.Changed += () =>
            {
                if (controller.Page == page) timeline.Play();
            };
        }
        markup.Done();
    }
}
