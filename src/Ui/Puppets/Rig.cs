/*
 * Reads rigs from markup and makes from them the pictures that a puppet wears. Of is the way in
 * and keeps each rig by its located reference. The constructor takes over what a parent rig has
 * and reads the joints, then the faces, outfits, looks and clips, checking names against what is
 * known by then. Dress later lays outfits over the joints' own frames and colours the result.
 * Nothing here changes a rig once it is built, so callers can share it.
 */
namespace Quorel.Ui;

/// <summary>
/// A kind of puppet: joints with their pictures, and its faces, outfits and clips. Three joint names have a meaning:
/// "face" shows the face, "hand" what is held, and "shadow" can be switched off.
/// </summary>
sealed class Rig
{
    static readonly Dictionary<(UiPackage, string), Rig> read = [];

    Rig(Markup markup)
    {
        markup.Text("name");
        if (markup.Text("extends") is { } reference)
        {
            // The dictionaries and the list are copied, so that additions here leave the parent as
            // it was; the joints are shared, since they are only ever replaced whole.
            var parent = Of(markup, reference);
            (Joints, Faces, Outfits, Clips, Own) = (parent.Joints, new(parent.Faces), new(parent.Outfits), new(parent.Clips), [.. parent.Own]);
        }
        markup.Done();

        var joints = new List<Joint>();
        foreach (var joint in markup.Children.Where(child => child.Tag == "joint")) ReadJoint(joint, -1, joints);
        // Joints of its own replace all the inherited ones; they are not merged.
        if (joints.Count > 0) Joints = [.. joints];
        // The sort is stable, so joints of equal order are drawn as they stand in Joints: orders
        // 0, 2, 0 give the indexes 0, 2, 1.
        DrawingOrder = [.. Enumerable.Range(0, Joints.Length).OrderBy(index => Joints[index].Order)];

        // Document order matters here: a clip must come after the faces and outfits it names,
        // unless they are inherited. An entry with an inherited name takes its place.
        foreach (var child in markup.Children.Where(child => child.Tag != "joint"))
        {
            if (child.Tag == "face") Faces[child.Required("name")] = (child.Drawing(child.Required("picture")), child.Text("blink") is { } blink ? child.Drawing(blink) : null);
            else if (child.Tag == "outfit") Outfits[child.Required("name")] = ReadOutfit(child);
            else if (child.Tag == "look") Own.Add(ReadOutfit(child));
            else if (child.Tag == "clip") Clips[child.Required("name")] = ReadClip(child);
            else throw child.Error($"a rig cannot hold <{child.Tag}>");
            child.Done();
        }
        // Checked only now, so that a clip may be followed by one that is read after it.
        if (Clips.Values.FirstOrDefault(clip => clip.Then is not null && !Clips.ContainsKey(clip.Then)) is { } loose) throw markup.Error($"unknown clip '{loose.Then}'");
    }

    /// <summary>Parents stand before their children.</summary>
    public Joint[] Joints { get; } = [];

    public int[] DrawingOrder { get; }

    public Dictionary<string, (Drawing Open, Drawing? Blink)> Faces { get; } = [];

    public Dictionary<string, Outfit> Outfits { get; } = [];

    public Dictionary<string, Clip> Clips { get; } = [];

    /// <summary>What every puppet of the rig has on, under anything else.</summary>
    List<Outfit> Own { get; } = [];

    public static Rig Of(Markup at, string reference)
    {
        var key = at.Locate(reference);
        // Stored only once the constructor has succeeded, so a rig that fails to read is not kept.
        if (!read.TryGetValue(key, out var rig)) read[key] = rig = new Rig(at.Item("rig", reference));
        return rig;
    }

    /// <summary>The pictures of a puppet that wears those outfits, later ones over earlier ones.</summary>
    public Costume Dress(Colours colours, IEnumerable<Outfit> worn)
    {
        var outfits = Own.Concat(worn).ToList();
        // Each outfit changes the palette that the one before it left. The final palette colours
        // everything, the joints' own frames and the faces included.
        colours = outfits.Aggregate(colours, (before, outfit) => outfit.Recolour(before));
        var layers = Array.ConvertAll(Joints, joint => joint.Frames.Length > 0 ? new List<Drawing[]> { joint.Frames } : []);
        foreach (var part in outfits.SelectMany(outfit => outfit.Parts))
        {
            int index = Array.FindIndex(Joints, joint => joint.Name == part.Joint);
            // Outfits were checked against the joints of the rig that read them, but a rig that
            // extends it may have other joints.
            if (index < 0) continue;
            // Clears the joint's own frames and the layers of earlier outfits: over A and B, a
            // replacing C leaves C, and a later D gives C, D. Without frames it leaves the joint
            // bare.
            if (part.Replaces) layers[index].Clear();
            if (part.Frames.Length > 0) layers[index].Add(part.Frames);
        }
        return new Costume(
            Array.ConvertAll(layers, layer => layer.Select(frames => Array.ConvertAll(frames, frame => frame.In(colours))).ToArray()),
            Faces.ToDictionary(face => face.Key, face => (face.Value.Open.In(colours), face.Value.Blink?.In(colours))));
    }

    public IEnumerable<Picture> Pictures(Colours colours, IEnumerable<Outfit> worn)
    {
        // Covers only the rig's own looks and the outfits passed in; one that a clip puts on for a
        // while must be in worn to be counted.
        var costume = Dress(colours, worn);
        var faces = costume.Faces.Values.SelectMany(face => new[] { face.Open, face.Blink }).OfType<Picture>();
        return costume.Layers.SelectMany(joint => joint).SelectMany(frames => frames).Concat(faces);
    }

    static Drawing[] Frames(Markup markup) => Array.ConvertAll(markup.Words("picture"), markup.Drawing);

    static void ReadJoint(Markup markup, int parent, List<Joint> joints)
    {
        var rest = new JointPose(markup.Number("turn") ?? 0, markup.Point("at") ?? default, markup.Pair("scale") ?? new(1, 1));
        // Added before its children, so a parent's index is known when they need it and is lower
        // than theirs. If a holds b and c, and b holds d, the list is a, b, d, c with parents -1,
        // 0, 1, 0. Without "z" a joint takes its parent's order, or 0 at the root.
        joints.Add(new Joint(markup.Required("name"), parent, rest, markup.Whole("z") ?? (parent < 0 ? 0 : joints[parent].Order), Frames(markup)));
        markup.Done();
        int index = joints.Count - 1;
        foreach (var child in markup.Children) ReadJoint(child, index, joints);
    }

    void CheckJoint(Markup markup, string name)
    {
        if (!Array.Exists(Joints, joint => joint.Name == name)) throw markup.Error($"the rig has no joint '{name}'");
    }

    Outfit ReadOutfit(Markup markup)
    {
        var parts = new List<Part>();
        foreach (var part in markup.Children)
        {
            var (frames, replaces) = (Frames(part), part.Flag("replaces") == true);
            // One element may dress several joints; each gets a Part of its own with the same
            // frames.
            foreach (string joint in part.Words("joint"))
            {
                CheckJoint(part, joint);
                parts.Add(new Part(joint, frames, replaces));
            }
            part.Done();
        }
        // The palette to change is known only in Dress, so the outfit keeps a function that reads
        // the changes again for each palette. The call on Colours.Palette runs them once at
        // reading time, and its result is dropped.
        var unread = markup.Again();
        markup.Recolour(Colours.Palette);
        return new Outfit([.. parts], colours => unread.Again().Recolour(colours));
    }

    Clip ReadClip(Markup markup)
    {
        var clip = new Clip(markup);
        foreach (string joint in clip.Joints) CheckJoint(markup, joint);
        if (clip.Faces.FirstOrDefault(face => !Faces.ContainsKey(face)) is { } face) throw markup.Error($"the rig has no face '{face}'");
        if (clip.Outfits.FirstOrDefault(outfit => !Outfits.ContainsKey(outfit)) is { } outfit) throw markup.Error($"the rig has no outfit '{outfit}'");
        return clip;
    }

    /// <summary>
    /// Parent is an index into Joints, or -1 for a root.
    /// </summary>
    public sealed record Joint(string Name, int Parent, JointPose Rest, int Order, Drawing[] Frames);

    public sealed record Part(string Joint, Drawing[] Frames, bool Replaces);

    public sealed record Outfit(Part[] Parts, Func<Colours, Colours> Recolour);

    /// <summary>By joint its layers, and of each layer the frames that are shown in turn.</summary>
    public sealed record Costume(Picture[][][] Layers, Dictionary<string, (Picture Open, Picture? Blink)> Faces);
}
