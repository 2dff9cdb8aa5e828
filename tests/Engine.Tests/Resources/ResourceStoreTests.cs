using Engine.Resources;

namespace Engine.Tests.Resources;

public class ResourceStoreTests
{
    // Files are found under the asset root however it is spelled; anything leaving it, or not a path at all,
    // gives null rather than a file elsewhere or an exception.
    [Theory]
    [InlineData("Data/words", "", true)]
    [InlineData("Data/words", "/", true)]
    [InlineData("../outside", "", false)]
    [InlineData("Data/../../outside", "/", false)]
    [InlineData("Data/wo\0rds", "", false)]
    public void Finds_files_only_under_the_asset_root(string path, string rootSuffix, bool found)
    {
        using var t = new TestWorld();
        var root = Path.Combine(t.Folder, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        File.WriteAllText(Path.Combine(root, "Data", "words.txt"), "inside");
        File.WriteAllText(Path.Combine(t.Folder, "outside.txt"), "outside");
        t.World.Resources.AssetRoot = root + rootSuffix;

        var file = t.World.Resources.FindFile(path, [".txt"]);
        var text = t.World.Resources.Load<TextAsset>(path);

        Assert.Equal(found, file != null);
        Assert.Equal(found ? "inside" : null, text?.Text);
    }
}
