namespace Quorel.Ui;

/// <summary>How far a joint is from its rest: turned, shifted and scaled.</summary>
readonly record struct JointPose(float Turn, SKPoint Shift, SKPoint Scale)
{
    public static JointPose Rest { get; } = new(0, default, new(1, 1));

    public JointPose Towards(JointPose other, float share) =>
        new(float.Lerp(Turn, other.Turn, share), Shift.Towards(other.Shift, share), Scale.Towards(other.Scale, share));
}

/// <summary>A puppet's movement: key poses by joint name, so that rigs with the same joints share it.</summary>
sealed class Clip
{
    readonly Dictionary<string, List<(float Time, JointPose Pose)>> tracks = [];
    readonly List<(float Time, string Name)> faces = [], outfits = [];
    readonly Ease ease;

    public Clip(Markup markup)
    {
        Length = markup.Number("for") ?? 1;
        Loops = markup.Flag("loop") == true;
        Then = markup.Text("then");
        ease = markup.Choice<Ease>("ease") ?? Ease.Smooth;
        ReadKey(markup, 0); // the clip's own attributes are its first key
        foreach (var key in markup.Children) ReadKey(key, key.Number("at") ?? throw key.Error("<key> needs 'at'"));
    }

    public float Length { get; }

    public bool Loops { get; }

    /// <summary>The clip that follows one that does not loop; without it the last pose is held.</summary>
    public string? Then { get; }

    public IEnumerable<string> Joints => tracks.Keys;

    public IEnumerable<string> Faces => faces.Select(key => key.Name);

    public IEnumerable<string> Outfits => outfits.Select(key => key.Name).Where(name => name != "");

    public string? FaceAt(float time) => Latest(faces, time);

    /// <summary>What the puppet wears just for this part of the clip.</summary>
    public string? OutfitAt(float time) => Latest(outfits, time);

    public JointPose PoseAt(string joint, float time)
    {
        if (!tracks.TryGetValue(joint, out var keys)) return JointPose.Rest;
        (float Time, JointPose Pose) before = (0, JointPose.Rest);
        foreach (var key in keys)
        {
            if (key.Time > time) return before.Pose.Towards(key.Pose, ease.At((time - before.Time) / (key.Time - before.Time)));
            before = key;
        }
        if (!Loops || before.Time >= Length) return before.Pose;
        return before.Pose.Towards(keys[0].Time == 0 ? keys[0].Pose : JointPose.Rest, ease.At((time - before.Time) / (Length - before.Time)));
    }

    static string? Latest(List<(float Time, string Name)> keys, float time)
    {
        string? latest = null;
        foreach (var key in keys)
            if (key.Time <= time) latest = key.Name;
        return latest;
    }

    void ReadKey(Markup key, float time)
    {
        if (key.Text("face") is { } face) faces.Add((time, face));
        if (key.Text("wear") is { } outfit) outfits.Add((time, outfit));
        foreach (var (joint, text) in key.Rest())
        {
            // "turn", "turn x,y" or "turn x,y scale"
            string[] words = text.Split(' ');
            SKPoint Pair(int index, SKPoint usual) => index < words.Length && key.ParseNumbers(words[index], 1, 2) is var v ? new(v[0], v[^1]) : usual;
            if (!tracks.TryGetValue(joint, out var keys)) tracks[joint] = keys = [];
            keys.Add((time, new JointPose(key.ParseNumbers(words[0], 1, 1)[0], Pair(1, default), Pair(2, new(1, 1)))));
        }
    }
}
