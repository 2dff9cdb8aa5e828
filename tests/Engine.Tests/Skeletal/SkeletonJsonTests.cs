/*
 * Checks how skeleton JSON becomes SkeletonData, and how much a mistake costs. Text that is not an
 * object, or a number out of bounds, makes SkeletonJson.Read return null; smaller mistakes drop or
 * replace the faulty piece, log a warning and keep the rest. The tests judge both the returned
 * data and the log passed to Read, so an extra message fails them as surely as a wrong value.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public class SkeletonJsonTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the counts below start from an empty
    /// log.
    /// </summary>
    readonly Log _log = new() { WriteToConsole = false };

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void Text_that_is_not_a_json_object_gives_null_and_an_error(string json)
    {
        Assert.Null(SkeletonJson.Read("Broken", json, _log));
        Assert.StartsWith("Skeleton 'Broken': data is not", Assert.Single(_log.Errors));
    }

    /// <summary>
    /// The limits are tighter than what a float can hold: 20000 and -3e38 both fit in one, while
    /// 1e300 does not. The path counts from zero, so points[3] is the fourth number.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 20000 } ] }""", "bones[1].x")]
    [InlineData("""{ "skins": { "default": { "arm": { "shapes": [ { "type": "polygon", "points": [0, 0, 1, -3e38] } ] } } } }""", "skins.default.arm.shapes[0].points[3]")]
    [InlineData("""{ "animations": { "idle": { "duration": 1e300 } } }""", "animations.idle.duration")]
    public void A_number_beyond_the_bounds_gives_null_and_one_warning_naming_where_it_is(string json, string where)
    {
        Assert.Null(SkeletonJson.Read("Odd", json, _log));

        // Records holds messages of all levels, so this also rules out an error beside the
        // warning.
        var told = Assert.Single(_log.Records);
        Assert.Equal(LogLevel.Warning, told.Level);
        Assert.Contains($"'Odd': {where} is", told.Message);
    }

    [Fact]
    public void The_fixture_reads_completely()
    {
        var data = TestSkeletons.Data(_log);

        Assert.Equal(new[] { "root", "body", "head" }, data.Bones.Select(b => b.Name));
        // Parent is an index into Bones: 1 is "body".
        Assert.Equal(1, data.Bones[2].Parent);
        Assert.Equal(new[] { "body_shadow", "body", "face", "hat" }, data.Slots.Select(s => s.Name));
        Assert.Null(data.Slots[3].Attachment);
        Assert.NotNull(data.FindSkin("blue"));
        var joy = data.FindAnimation("joy")!;
        Assert.False(joy.Loop);
        // "idle" has no loop entry in the JSON, so looping is the default, and "joy" has to switch
        // it off.
        Assert.True(data.FindAnimation("idle")!.Loop);
        // The JSON lists these events as end, zero, mid; reading puts them in order of time: 0,
        // 0.25, 0.5.
        Assert.Equal(new[] { "zero", "mid", "end" }, data.FindAnimation("beat")!.Events.Select(e => e.Name));
        Assert.Empty(_log.Records);
    }

    [Fact]
    public void Mistakes_inside_a_file_are_warned_about_and_skipped()
    {
        const string json = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "torso" }, { "name": "arm" } ],
          "slots": [ { "name": "arm", "bone": "leg" } ],
          "skins": { "default": { "arm": { "shapes": [ { "type": "star" }, { "type": "ellipse", "rx": 1 } ] } } },
          "animations": { "wave": { "bones": { "tail": { "rotation": [[0, 0], [1, 10]] }, "arm": { "rotation": [[0, 0], [0.7, 10]] } },
                                    "events": [ { "time": 0.9, "name": "done" } ] } }
        }
        """;
        var data = SkeletonJson.Read("Odd", json, _log)!;

        Assert.Equal(new[] { "root", "arm" }, data.Bones.Select(b => b.Name));
        // The unknown parent "torso", like the unknown slot bone "leg", falls back to index 0, the
        // root, so the bone and the slot are kept.
        Assert.Equal(0, data.Bones[1].Parent);
        Assert.Equal(0, data.Slots[0].Bone);
        Assert.Single(((ShapeAttachment)data.DefaultSkin.Find("arm")!).Shapes);
        var wave = data.FindAnimation("wave")!;
        // No duration is given, so it comes from the latest time that was kept: the arm's last key
        // is at 0.7 and the event at 0.9. The key at 1 belongs to the skipped "tail" and does not
        // count.
        Assert.Equal(0.9f, wave.Duration, 4);
        Assert.Single(wave.BoneTimelines);
        // One each for the parent "torso", the second "arm", the slot bone "leg", the shape "star"
        // and the timeline for "tail".
        Assert.Equal(5, _log.Records.Count(r => r.Level == LogLevel.Warning));
        Assert.All(_log.Records, r => Assert.StartsWith("Skeleton 'Odd'", r.Message));
    }

    [Fact]
    public void Attachments_of_a_registered_type_are_made_by_its_parser()
    {
        const string json = """{ "slots": [ { "name": "art", "attachment": "head" } ], "skins": { "default": { "head": { "type": "image", "file": "tavik_head" } } } }""";
        // The dictionary key is matched against the attachment's "type" value, and the parser gets
        // the JSON element to read its own properties from.
        var types = new Dictionary<string, AttachmentParser> { ["image"] = (name, el, _) => new FakeArt(name, el.GetProperty("file").GetString()!) };

        var data = SkeletonJson.Read("Art", json, _log, types)!;

        var art = Assert.IsType<FakeArt>(data.DefaultSkin.Find("head"));
        Assert.Equal("tavik_head", art.File);
        Assert.Equal("head", new Skeleton(data).FindSlot("art")!.AttachmentName);
    }

    /// <summary>
    /// Draws nothing and adds nothing to the bounds; it exists to show which parser ran and what it
    /// read.
    /// </summary>
    sealed record FakeArt(string Name, string File) : IAttachment
    {
        public void Draw(IGraphics graphics, in Matrix3x2 matrix, Color color) { }
        public void Encapsulate(in Matrix3x2 matrix, ref Vector2 min, ref Vector2 max) { }
    }
}
