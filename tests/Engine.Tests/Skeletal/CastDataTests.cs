/*
 * Reads the shipped skeleton files from disk and checks that they parse without log records, refer
 * only to attachments they contain and offer the animations, poses and colours expected of each
 * character. Most tests go through Load, which parses one file directly, and take their names
 * either from the folder listing or from the fixed Cast list. The damaged-file test goes through a
 * world's SkeletonDataStore instead, because the fallback to a placeholder and its single warning
 * are found there.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>The skeleton files shipped under assets/skeletons.</summary>
public class CastDataTests
{
    /// <summary>
    /// Drives the per-character tests and the expected count of distinct looks, so a name added
    /// here needs a file with the full set of animations and colours of its own.
    /// </summary>
    public static readonly string[] Cast =
    {
        "Tavik", "Bumo", "Sarni", "Velka", "Fobi", "Gundo", "Man", "Girl", "Woman", "Boy", "StudentGirl", "StudentBoy",
    };

    static readonly string Folder = Path.Combine(ResourceStore.FindAssetRoot(), SkeletonDataStore.Folder);

    /// <summary>
    /// Lists what is really in the folder, so a file outside Cast is checked too. The ordinal sort
    /// keeps the order of the cases independent of file system and culture.
    /// </summary>
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.EnumerateFiles(Folder, "*.json").OrderBy(f => f, StringComparer.Ordinal)) data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    /// <summary>
    /// The reader returns null for a file it can't use; throwing with the name makes the test say
    /// which one.
    /// </summary>
    static SkeletonData Load(string name, Log log) =>
        SkeletonJson.Read(name, File.ReadAllText(Path.Combine(Folder, name + ".json")), log) ?? throw new InvalidOperationException(name);

    [Theory]
    [InlineData("1e38")]
    [InlineData("1e39")]
    [InlineData("-123456")]
    public void A_cast_file_whose_every_number_is_absurd_is_named_once_and_drawn_as_the_generic_puppet(string number)
    {
        // The lookbehind accepts a number only after a colon, bracket or comma, so the digit in a
        // name such as "joke_1" stays. The value 1e38 still fits a float, 1e39 does not, and
        // -123456 is an ordinary float, so the check can't rest on overflow alone.
        var damaged = System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(Path.Combine(Folder, "Bumo.json")),
            @"(?<=[:\[,]\s*)-?\d+(\.\d+)?([eE][-+]?\d+)?", number);
        using var t = new TestWorld();
        t.World.Resources.RegisterText(SkeletonDataStore.Folder + "/Bumo", damaged);
        var store = SkeletonDataStore.Of(t.World);

        var data = store.Get("Bumo");
        // The second request must add no further record, which the Assert.Single below relies on.
        store.Get("Bumo");

        Assert.True(data.IsPlaceholder);
        var told = Assert.Single(t.World.Log.Records);
        Assert.Equal(LogLevel.Warning, told.Level);
        Assert.StartsWith("Skeleton 'Bumo': ", told.Message);
        Assert.Contains(number, told.Message);
        Assert.Contains("generic puppet", told.Message);
    }

    [Fact]
    public void Every_character_has_a_file() =>
        Assert.All(Cast, name => Assert.True(File.Exists(Path.Combine(Folder, name + ".json")), name));

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_reads_cleanly_and_its_names_and_times_agree(string name)
    {
        var log = new Log { WriteToConsole = false };
        var data = Load(name, log);

        Assert.Empty(log.Records);
        foreach (var slot in data.Slots.Where(s => s.Attachment != null))
            Assert.True(data.DefaultSkin.Find(slot.Attachment!) != null, $"{name}: slot '{slot.Name}' shows missing '{slot.Attachment}'");
        foreach (var a in data.Animations)
        {
            // Max throws on an empty sequence of floats, so an animation without bone keys counts
            // as having its last key at 0.
            var lastKey = a.BoneTimelines.SelectMany(t => t.Keys).Select(k => k.Time).DefaultIfEmpty(0).Max();
            Assert.True(lastKey <= a.Duration + 1e-4f, $"{name}/{a.Name}: a key after the end");
            Assert.All(a.Events, e => Assert.InRange(e.Time, 0f, a.Duration));
            // A null attachment in a key is allowed and names nothing to look up; any other name
            // must exist in the default skin.
            foreach (var t in a.AttachmentTimelines)
                foreach (var (_, att) in t.Keys)
                    Assert.True(att == null || data.DefaultSkin.Find(att) != null, $"{name}/{a.Name}: unknown attachment '{att}'");
        }
    }

    [Theory]
    [MemberData(nameof(CastMembers))]
    public void Each_character_has_the_moods_and_motions_the_games_ask_for(string name)
    {
        var data = Load(name, new Log { WriteToConsole = false });
        foreach (var anim in new[] { "idle", "joy", "sad", "cheer", "walk", "touch", "talk", "wow", "cry", "ending", "run", "jump",
                     "walk_r", "walk_l", "idle_r", "idle_l", "joke_1", "joke_2", "joke_1_l", "joke_2_r" })
            Assert.True(data.FindAnimation(anim) != null, $"{name} lacks '{anim}'");
        // The file itself must mark touch as not looping.
        Assert.False(data.FindAnimation("touch")!.Loop);
        Assert.Contains(data.FindAnimation("walk")!.Events, e => e.Name == "step");
        Assert.NotNull(data.FindSlot("shadow"));
    }

    public static TheoryData<string> CastMembers()
    {
        var d = new TheoryData<string>();
        foreach (var c in Cast) d.Add(c);
        return d;
    }

    [Theory]
    [MemberData(nameof(CastMembers))]
    public void Moods_read_from_the_pose(string name)
    {
        var data = Load(name, new Log { WriteToConsole = false });
        (float headY, string? mouth, string? eyes) Pose(string animation, float at)
        {
            // A new skeleton and state for each pose, so nothing of an earlier animation carries
            // over into the comparison.
            var skeleton = new Skeleton(data);
            var state = new AnimationState(data);
            state.SetAnimation(0, animation, true);
            state.Update(at);
            state.Apply(skeleton);
            // Apply sets the pose, and the world positions follow from it only here, so reading
            // the head before this call would give a stale height.
            skeleton.UpdateWorldTransform();
            return (skeleton.FindBone("head")!.WorldPosition.Y, skeleton.FindSlot("mouth")!.AttachmentName, skeleton.FindSlot("eyes")!.AttachmentName);
        }

        var idle = Pose("idle", 0.4f);
        var joy = Pose("joy", 0.4f);
        var sad = Pose("sad", 0.4f);

        // Compared with the character's own idle at the same time, 0.4, so the test does not
        // depend on how tall the character is.
        Assert.True(joy.headY - idle.headY > 0.15f, $"{name}: joy does not hop");
        Assert.True(sad.headY < idle.headY, $"{name}: sad does not droop");
        Assert.Equal(("mouth", "eyes"), (idle.mouth, idle.eyes));
        Assert.Equal(("mouth_open", "eyes_happy"), (joy.mouth, joy.eyes));
        Assert.Equal(("mouth_sad", "eyes_sad"), (sad.mouth, sad.eyes));
    }

    [Fact]
    public void The_twelve_characters_look_different()
    {
        var looks = Cast.Select(name =>
        {
            var data = Load(name, new Log { WriteToConsole = false });
            // Repeats are dropped and the colours sorted, so two characters using the same colours
            // in another order or amount count as alike.
            var colours = data.DefaultSkin.Attachments.Values.OfType<ShapeAttachment>()
                .SelectMany(a => a.Shapes).Select(s => s.Color.ToColor32().ToString()).Distinct().OrderBy(c => c);
            var body = (ShapeAttachment)data.DefaultSkin.Find("body")!;
            return (name, palette: string.Join(",", colours), body: body.Shapes[0].Color.ToColor32());
        }).ToArray();

        // One shared palette, or below one shared body colour, brings the distinct count under the
        // number of characters and fails.
        Assert.Equal(Cast.Length, looks.Select(l => l.palette).Distinct().Count());
        Assert.Equal(Cast.Length, looks.Select(l => l.body).Distinct().Count());
    }
}
