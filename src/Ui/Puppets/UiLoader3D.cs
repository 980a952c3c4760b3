/*
 * Plays clips on a jointed rig and draws it joint by joint, with a face, blinks and a held
 * picture. Advance only moves the clock and clears `posed`; Pose works the joints out when Bounds,
 * Held, Draw or Play next needs them. Costumes are likewise built on first use, and Redress drops
 * them when the rig or the worn outfits change. Without a rig nothing is drawn and Bounds is
 * empty.
 */
namespace Quorel.Ui;

/// <summary>A puppet: a rig that plays clips, pulls faces, and wears and holds things. It is drawn facing right, its feet at its origin.</summary>
public sealed class UiLoader3D : UiObject
{
    const float BlendTime = 0.12f, BlinkEvery = 3.3f, BlinkTime = 0.13f, FrameRate = 9;

    readonly List<Rig.Outfit> worn = [];
    readonly Dictionary<string, Rig.Costume> costumes = []; // by what the clip adds to what is worn
    /// <summary>
    /// Each joint's own pose after blending, and the copy of those poses from which the present
    /// clip blends in.
    /// </summary>
    JointPose[] pose = [], blendedFrom = [];
    SKMatrix[] joints = [];
    Clip? clip;
    float time, speed, blend;
    bool posed;
    (Picture? Picture, SKMatrix Place) held;

    public override SKRect Bounds
    {
        get
        {
            var all = SKRect.Empty;
            if (Rig is null) return all;
            Pose();
            for (int i = 0; i < joints.Length; i++)
            {
                if (Rig.Joints[i].Name == "shadow") continue;
                // Only the first frame of each layer counts, so the box does not change as the
                // frames cycle.
                foreach (var frames in Costume.Layers[i]) all = all.Join(joints[i].MapRect(frames[0].Bounds));
            }
            return all;
        }
    }

    internal Rig? Rig
    {
        get;
        set
        {
            // The three arrays run parallel to the rig's joints, so they are replaced with it. A
            // blend of 1 keeps the still empty `blendedFrom` out of the first pose.
            field = value!;
            (pose, blendedFrom, joints) = (new JointPose[field.Joints.Length], new JointPose[field.Joints.Length], new SKMatrix[field.Joints.Length]);
            (clip, speed, blend, posed) = (field.Clips.GetValueOrDefault("stand"), 1, 1, false);
            Redress();
        }
    }

    /// <summary>A face that holds, in place of the clip's own, until the next clip.</summary>
    internal string? Face { get; set => Change(ref field, value); }

    internal bool HasShadow { get; set => Change(ref field, value); } = true;

    Rig.Costume Costume
    {
        get
        {
            string extra = clip?.OutfitAt(time) ?? "";
            if (costumes.TryGetValue(extra, out var costume)) return costume;
            long began = CostlyWork.Begin();
            // The clip's outfit goes after the worn ones for this costume only; `worn` itself
            // stays as it is.
            costumes[extra] = costume = Rig!.Dress(Colours, extra == "" ? worn : worn.Append(Rig.Outfits[extra]));
            if (began != 0) CostlyWork.Done(began, "dress", $"{Name} {extra}".TrimEnd());
            return costume;
        }
    }

    internal void Play(Clip next, float atSpeed)
    {
        // Brought up to date first, so that a clip cut off in the middle of its own blend hands
        // over the mixed pose and the puppet does not jump.
        Pose();
        pose.CopyTo(blendedFrom, 0);
        (clip, time, speed, blend, posed, Face) = (next, 0, atSpeed, Age > 0 ? 0 : 1, false, null);
        Redraw();
    }

    internal void Wear(Rig.Outfit outfit)
    {
        // Removing it first keeps an outfit from being listed twice and moves it to the end.
        worn.Remove(outfit);
        worn.Add(outfit);
        Redress();
    }

    internal void Shed(Rig.Outfit outfit)
    {
        worn.Remove(outfit);
        Redress();
    }

    /// <summary>Where the hand's picture is drawn about the puppet's origin, and that picture's box; null while the hand is empty.</summary>
    public (SKMatrix Place, SKRect Box)? Held
    {
        get
        {
            if (Rig is null || held.Picture is not { } picture) return null;
            Pose();
            int hand = Array.FindIndex(Rig.Joints, joint => joint.Name == "hand");
            return hand < 0 ? null : (joints[hand].Times(held.Place), picture.Bounds);
        }
    }

    internal void Hold(Picture? picture, SKMatrix place)
    {
        held = (picture, place);
        Redraw();
    }

    internal override void Advance(float seconds, bool showing)
    {
        base.Advance(seconds, showing);
        if (clip is null || seconds <= 0) return;
        time += seconds * speed;
        // Counts seconds without the clip's speed: steps of 0.03 s add 0.25 each, so four of them
        // end the blend.
        blend = MathF.Min(1, blend + seconds / BlendTime);
        if (clip.Loops) time %= clip.Length;
        else if (time >= clip.Length && clip.Then is { } next) Play(Rig!.Clips[next], 1);
        posed = false;
        if (showing) RedrawIfSeen();
    }

    internal override void Freeze(float at)
    {
        posed &= time == at;
        (time, blend) = (at, 1);
    }

    private protected override void Draw(Pen pen)
    {
        if (Rig is null) return;
        // Reading Bounds also runs Pose, so the joints used below are up to date.
        var area = Bounds;
        area.Inflate(120, 120); // room for what is held, and for the shadow
        if (!MarkSeen(pen, area)) return;
        bool merges = pen.Alpha < 1;
        if (merges) pen.Merge(area);

        var costume = Costume;
        foreach (int i in Rig.DrawingOrder)
        {
            string name = Rig.Joints[i].Name;
            if (name == "shadow" && !HasShadow) continue;
            // Drawn before the hand's own layers, so the hand lies over what it holds.
            if (name == "hand" && held.Picture is not null) pen.Draw(held.Picture, joints[i].Times(held.Place));
            // `Face` wins over the clip's face, and "calm" stands in for both. Adding half a
            // period puts the first blink at an age of 1.65 s instead of 0.
            if (name == "face" && costume.Faces.TryGetValue(Face ?? clip?.FaceAt(time) ?? "calm", out var face))
                pen.Draw(face.Blink is not null && (Age + BlinkEvery / 2) % BlinkEvery < BlinkTime ? face.Blink : face.Open, joints[i]);
            foreach (var frames in costume.Layers[i]) pen.Draw(frames[(int)(Age * FrameRate) % frames.Length], joints[i]);
        }
        if (merges) pen.Canvas.Restore();
    }

    void Redress()
    {
        costumes.Clear();
        Redraw();
    }

    void Pose()
    {
        if (posed) return;
        posed = true;
        // A parent must come before its children in Rig.Joints, because a child multiplies its
        // parent's finished matrix.
        for (int i = 0; i < joints.Length; i++)
        {
            var joint = Rig!.Joints[i];
            var now = clip?.PoseAt(joint.Name, time) ?? JointPose.Rest;
            pose[i] = now = blend < 1 ? blendedFrom[i].Towards(now, blend) : now;
            var own = Transform.Of(joint.Rest.Shift + now.Shift, joint.Rest.Turn + now.Turn, new(joint.Rest.Scale.X * now.Scale.X, joint.Rest.Scale.Y * now.Scale.Y));
            joints[i] = joint.Parent < 0 ? own : joints[joint.Parent].Times(own);
        }
    }
}
