namespace Norva.Game.Maze;

/// <summary>One cell of the path finder's search grid.</summary>
public class Node
{
    public bool isWall;
    /// <summary>The node this one was reached from, or null.</summary>
    public Node? ParentNode;
    /// <summary>Grid index (cell coordinate minus the tile map's lowest cell).</summary>
    public int x, y;
    /// <summary>Cost from the start.</summary>
    public int G;
    /// <summary>Estimated cost to the target.</summary>
    public int H;

    public Node(bool _isWall, int _x, int _y, Vector3 worldPosition)
    {
        isWall = _isWall;
        x = _x;
        y = _y;
        WorldPostion = worldPosition;
    }

    /// <summary>World position of the cell's centre.</summary>
    public Vector3 WorldPostion { get; }

    public int F => G + H;

    public Vector2Int Coord => new(x, y);

    public override string ToString() => $"Node{Coord} G={G} H={H}{(isWall ? " wall" : "")}";
}
