/*
 * Checks how AssetBundleLoader fills itself with sprites from a folder of pictures, and how
 * LoadSpriteAssetBundle components take theirs from it. WithBundle builds a world whose asset root
 * is a temporary folder, with or without the bundle folder, and Png supplies the one picture in
 * it. Each test starts a load, directly or by activating components, and then runs frames, because
 * the result arrives later than the call. The loader's state is static, so the tests count on
 * isLoaded being false when a new world starts.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Core;
using Engine.Rendering;
using Game.App;
using Norva;

namespace Game.Tests.app.services;

public class AssetBundleLoaderTests
{
    /// <summary>A 2x2 white RGBA PNG (the reader checks no CRCs, so none are written).</summary>
    static byte[] Png()
    {
        // Each of the two rows is one filter byte followed by 2 pixels of 4 bytes, so the array
        // holds 2 * (1 + 8) = 18 bytes.
        var raw = new byte[2 * (1 + 2 * 4)];
        Array.Fill(raw, (byte)255);
        // Bytes 0 and 9 begin the two rows. Filter type 0 means the row is stored as it is, so the
        // 255s that follow read as opaque white.
        raw[0] = raw[9] = 0;
        using var z = new MemoryStream();
        // The compressor must be disposed before z is read, because closing it writes the last
        // block and the checksum. leaveOpen keeps z usable afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 2);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 2);
        // Bit depth 8 with colour type 6 means four 8-bit channels, RGBA. The last three header
        // bytes stay 0: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        foreach (var (type, data) in new[] { ("IHDR", header), ("IDAT", z.ToArray()), ("IEND", Array.Empty<byte>()) })
        {
            // The big-endian length counts the data only, not the type or the checksum. The four
            // zero bytes written last fill the checksum's place, so the next chunk starts where a
            // reader expects it.
            var len = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
            png.Write(len);
            png.Write(System.Text.Encoding.ASCII.GetBytes(type));
            png.Write(data);
            png.Write(new byte[4]);
        }
        return png.ToArray();
    }

    /// <summary>A world whose asset root holds the sprite bundle folder (no asset server is set).</summary>
    static GameTestWorld WithBundle(bool withFolder = true)
    {
        var t = new GameTestWorld();
        var root = Path.Combine(t.Folder, "assets");
        Directory.CreateDirectory(root);
        t.World.Resources.AssetRoot = root;
        if (withFolder)
        {
            // Path.Combine drops its first argument when the second starts with a slash, so
            // without the trim the folder would land outside the temporary root.
            var folder = Path.Combine(root, AssetBundleLoader.BUNDLE_PATH.TrimStart('/'));
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "Loading_Tavik.png"), Png());
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a picture");
        }
        Constants.Host.Asset = "";
        return t;
    }

    [Fact]
    public void Sprites_are_found_in_any_letter_case_and_a_missing_name_logs_its_failure()
    {
        using var t = WithBundle();
        var results = 0;
        AssetBundleLoader.Load(cbResult: () => results++);
        Assert.True(t.Runner.RunUntil(() => AssetBundleLoader.isLoaded, 5f));
        Assert.Equal(1, results);

        Assert.NotNull(AssetBundleLoader.GetSpriteByKey("loading_tavik"));
        // Three spellings of one name lead to the same sprite object, not to copies.
        Assert.Same(AssetBundleLoader.GetSpriteByKey("LOADING_TAVIK"), AssetBundleLoader.GetSpriteByKey("Loading_Tavik"));
        // The text file's name gives null without a failure line, unlike a name that has no file
        // at all. The log is therefore checked before "nothing" is asked for.
        Assert.Null(AssetBundleLoader.GetSpriteByKey("notes"));
        Assert.DoesNotContain(t.World.Log.Records, r => r.Message.EndsWith(" 찾기 실패"));
        Assert.Null(AssetBundleLoader.GetSpriteByKey("nothing"));
        Assert.Contains(t.World.Log.Records, r => r.Message == "nothing 찾기 실패");
    }

    [Fact]
    public void Objects_made_before_the_bundle_is_there_each_download_it_and_each_get_their_sprite()
    {
        using var t = WithBundle();
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 2; i++)
        {
            var go = new GameObject(t.World, "Picture" + i);
            // The object stays inactive until imgPath is set, since activation is what makes the
            // component look for its sprite.
            go.SetActive(false);
            renderers.Add(go.AddComponent<SpriteRenderer>());
            go.AddComponent<LoadSpriteAssetBundle>().imgPath = i == 0 ? "loading_tavik" : "missing";
            go.SetActive(true);
        }
        Assert.True(t.Runner.RunUntil(() => AssetBundleLoader.isLoaded, 5f));
        // isLoaded may turn true with the first of the two downloads, so a few more frames let the
        // other one finish too.
        t.Runner.RunFrames(5);
        Assert.Equal(2, t.World.Log.Records.Count(r => r.Message.StartsWith("get bundle url : ")));
        Assert.Equal("loading_tavik", renderers[0].Sprite?.Name);
        Assert.Null(renderers[1].Sprite);

        // Once loaded, a new object takes its sprite at once without another download.
        var late = new GameObject(t.World, "Late");
        late.SetActive(false);
        var renderer = late.AddComponent<SpriteRenderer>();
        late.AddComponent<LoadSpriteAssetBundle>().imgPath = "Loading_Tavik";
        late.SetActive(true);
        // No frame runs between activation and this check, so the sprite must have been set during
        // SetActive.
        Assert.NotNull(renderer.Sprite);
        Assert.Equal(2, t.World.Log.Records.Count(r => r.Message.StartsWith("get bundle url : ")));
    }

    [Fact]
    public void A_failed_download_shows_the_offline_popup_and_leaves_the_bundle_unloaded()
    {
        using var t = WithBundle(withFolder: false);
        var popups = new List<string>();
        SystemPopups.RegisterInternetDisconnected(_ => popups.Add("internet_disconnected"));
        var results = 0;
        AssetBundleLoader.Load(cbResult: () => results++);
        t.Runner.RunFrames(10);
        Assert.Equal(new[] { "internet_disconnected" }, popups);
        Assert.False(AssetBundleLoader.isLoaded);
        // cbResult reports success only: a failed load goes to the popup and leaves the callback
        // uncalled.
        Assert.Equal(0, results);
    }
}
