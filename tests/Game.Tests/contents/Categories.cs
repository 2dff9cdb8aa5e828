using Game.App;

namespace Game.Tests.Contents;

/// <summary>A category of the contents, named by its hub: whole-content tables are split into a class a category
/// (xunit runs one class's tests one after another, different classes side by side).</summary>
public interface ICategory
{
    static abstract EScene Hub { get; }
}

public static class Categories
{
    public sealed class House : ICategory { public static EScene Hub => EScene.MainHouse; }
    public sealed class Street : ICategory { public static EScene Hub => EScene.MainStreet; }
    public sealed class Mart : ICategory { public static EScene Hub => EScene.MainMart; }
    public sealed class Park : ICategory { public static EScene Hub => EScene.MainPark; }
    public sealed class Special : ICategory { public static EScene Hub => EScene.MainSpecial; }
}
