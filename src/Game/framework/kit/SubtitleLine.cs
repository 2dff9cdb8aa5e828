namespace Game.Framework.Kit;

/// <summary>
/// The size of a piece's subtitle line at the top of its canvas: font size and box width in canvas units
/// (the design screen is 1280 wide). Most contents use <see cref="Standard"/>; a category may keep its own.
/// </summary>
public readonly record struct SubtitleLine(int FontSize, float Width)
{
    public static readonly SubtitleLine Standard = new(34, 900f);
}
