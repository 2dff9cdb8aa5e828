namespace Game.Framework.SceneValues;

/// <summary>Scene values of a map tile (wall or ground, with its size and colours); nothing reads them at run
/// time and nothing calls <see cref="SetTileInfo"/> while the game runs.</summary>
public class Tile : Behaviour
{
    public bool isWall;

    Vector2 _size;
    Color _groundColor;
    Color _wallColor;

    public Vector2 Size => _size;
    /// <summary>The colour the tile is shown in by scene tools: the wall colour for walls, else the ground colour.</summary>
    public Color DisplayColor => isWall ? _wallColor : _groundColor;

    public void SetTileInfo(Vector2 size, Color groundColor, Color wallColor)
    {
        _size = size;
        _groundColor = groundColor;
        _wallColor = wallColor;
    }
}
