/*
 * Tests how a sound name becomes a clip: a readable file under the sounds folder is used, and
 * anything else gives a generated placeholder tone, so callers get a clip either way. Clips are
 * cached, and the tests prove it by comparing references or by counting log entries after repeated
 * requests. Each test has its own world and writes the files it needs below that world's asset
 * root before asking for the clip.
 */
using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Tests.Audio;

public class AudioClipLibraryTests
{
    /// <summary>
    /// A length of zero or less means none was asked for, and the kind decides: 2 s for narration,
    /// 0.3 s for an effect, 8 s for music. A positive length such as 3.5 s is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(AudioClipKind.Narration, 0f, 2f)]
    [InlineData(AudioClipKind.Effect, 0f, 0.3f)]
    [InlineData(AudioClipKind.Music, 0f, 8f)]
    [InlineData(AudioClipKind.Narration, 3.5f, 3.5f)]
    [InlineData(AudioClipKind.Effect, -1f, 0.3f)]
    public void A_missing_file_gives_a_placeholder_of_the_kind_or_asked_length(AudioClipKind kind, float asked, float length)
    {
        using var t = new TestWorld();
        var clip = AudioSystem.Of(t.World).Clips.Get("narr_missing", kind, asked);
        Assert.True(clip.IsPlaceholder);
        Assert.Null(clip.FilePath);
        Assert.Equal(length, clip.Length, 4);
        var samples = clip.Samples!;
        // One sample per step of the tone's rate, rounded to a whole number; the next check makes
        // sure the tone is not silence.
        Assert.Equal((int)MathF.Round(length * PlaceholderTone.SampleRate), samples.Length);
        Assert.Contains(samples, v => v != 0);
    }

    [Fact]
    public void Clips_are_cached_by_name_and_placeholders_by_name_and_length()
    {
        using var t = new TestWorld();
        var clips = AudioSystem.Of(t.World).Clips;
        Assert.Same(clips.Get("eff_btn"), clips.Get("eff_btn"));
        // With no length given this name gets the effect's 0.3 s, so asking for 0.3 s outright
        // finds the same clip, while 1 s needs another.
        Assert.Same(clips.Get("eff_btn"), clips.Get("eff_btn", AudioClipKind.Effect, 0.3f));
        Assert.NotSame(clips.Get("eff_btn"), clips.Get("eff_btn", AudioClipKind.Effect, 1f));
    }

    [Theory]
    [InlineData("wav")]
    [InlineData("ogg")]
    public void A_file_under_sounds_wins_and_keeps_its_own_length(string ext)
    {
        using var t = new TestWorld();
        var dir = Path.Combine(t.World.Resources.AssetRoot, "sounds", "narr");
        Directory.CreateDirectory(dir);
        // 12000 frames at 8000 Hz last 1.5 s in either format.
        var bytes = ext == "wav" ? SoundFixtures.Wav(8000, 1, 16, 12000) : SoundFixtures.Ogg(8000, 1, new long[] { 12000 });
        File.WriteAllBytes(Path.Combine(dir, "hello." + ext), bytes);

        // The name carries the subfolder but no extension. The 9 s asked for only matter to a
        // placeholder, so the file's 1.5 s must win.
        var clip = AudioSystem.Of(t.World).Clips.Get("narr/hello", AudioClipKind.Narration, 9f);

        Assert.False(clip.IsPlaceholder);
        Assert.Equal(1.5f, clip.Length, 4);
        Assert.EndsWith("hello." + ext, clip.FilePath);
        // A clip from a file carries its path and no samples in memory.
        Assert.Null(clip.Samples);
    }

    [Fact]
    public void An_unreadable_file_is_logged_once_and_replaced_by_a_placeholder()
    {
        using var t = new TestWorld();
        var dir = Path.Combine(t.World.Resources.AssetRoot, "sounds");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "broken.wav"), "not a sound");
        var clips = AudioSystem.Of(t.World).Clips;

        var clip = clips.Get("broken", AudioClipKind.Music);
        // The second request must be answered from the cache; reading the file again would log a
        // second entry.
        clips.Get("broken", AudioClipKind.Music);

        Assert.True(clip.IsPlaceholder);
        Assert.Equal(8f, clip.Length, 4);
        Assert.Single(t.World.Log.Records, r => r.Message.Contains("broken.wav"));
    }

    [Theory]
    [InlineData("cut in half")]
    [InlineData("header only")]
    [InlineData("zero-length")]
    [InlineData("text")]
    public void A_narration_clip_that_is_not_whole_is_named_once_and_its_placeholder_plays(string damage)
    {
        using var t = new TestWorld();
        var dir = Path.Combine(t.World.Resources.AssetRoot, "sounds", "en");
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "narr_cut.ogg");
        // The damaged bytes come from the file-reading tests, which check the reason given for
        // each kind.
        File.WriteAllBytes(file, AudioFileInfoTests.Damaged(damage));
        var clips = AudioSystem.Of(t.World).Clips;

        var clip = clips.Get("en/narr_cut", AudioClipKind.Narration, 3f);
        for (var again = 0; again < 5; again++) clips.Get("en/narr_cut", AudioClipKind.Narration, 3f);

        Assert.True(clip.IsPlaceholder);
        Assert.Equal(3f, clip.Length, 4);
        // Six requests leave exactly one record in the whole log, and it must name the full path
        // so the bad file can be found.
        var told = Assert.Single(t.World.Log.Records);
        Assert.Equal(LogLevel.Warning, told.Level);
        Assert.Contains(file, told.Message);
        Assert.Contains("placeholder", told.Message);
    }

    [Fact]
    public void A_cut_wav_plays_for_what_it_holds_and_is_logged_once()
    {
        using var t = new TestWorld();
        var dir = Path.Combine(t.World.Resources.AssetRoot, "sounds");
        Directory.CreateDirectory(dir);
        // 4000 frames of 2 bytes are 8000 bytes, which last 0.5 s at 16000 bytes per second,
        // although the header claims over 4 billion bytes.
        File.WriteAllBytes(Path.Combine(dir, "cut.wav"), SoundFixtures.Wav(8000, 1, 16, 4000, claimedSize: 4_294_000_000));
        var clips = AudioSystem.Of(t.World).Clips;

        var clip = clips.Get("cut");
        clips.Get("cut");

        // A cut WAV still plays what it has, whereas a cut Ogg file is replaced by a placeholder.
        Assert.False(clip.IsPlaceholder);
        Assert.Equal(0.5f, clip.Length, 4);
        var told = Assert.Single(t.World.Log.Records, r => r.Message.Contains("cut.wav"));
        Assert.Equal(LogLevel.Warning, told.Level);
        Assert.Contains("holds 0.5 s", told.Message);
    }

    [Fact]
    public void Names_that_leave_the_asset_folder_are_not_looked_up()
    {
        using var t = new TestWorld();
        var outside = Path.Combine(t.Folder, "secret.wav");
        // A readable WAV of one second, so its content is no reason to turn it down.
        File.WriteAllBytes(outside, SoundFixtures.Wav(8000, 1, 16, 8000));
        // Names are resolved below the sounds folder, so two steps up leave the asset root.
        var clip = AudioSystem.Of(t.World).Clips.Get("../../secret");
        Assert.True(clip.IsPlaceholder);
    }
}
