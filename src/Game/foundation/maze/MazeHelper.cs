using Engine.Tilemaps;

namespace Norva.Game.Maze;

/// <summary>
/// A* path finder over one tile map: a painted cell is floor, an empty cell is wall. Start and target are grid
/// indexes counted from the tile map's lowest cell at construction (they equal cell coordinates when the bounds
/// start at cell (0, 0)). The grid is rebuilt at every search; sized for small hand-made mazes.
/// </summary>
public class MazeHelper
{
    const int STRAIGHT_COST = 10;
    const int DIAGONAL_COST = 14;

    readonly Tilemap _tilemap;
    readonly int _xCellMin, _xCellMax, _yCellMin, _yCellMax;
    readonly int _xCellOffset, _yCellOffset;
    public readonly int tileWidth, tileHeight;
    readonly Vector2Int _bottomLeft, _topRight;

    Vector2Int _startPos, _targetPos;
    bool _allowDiagnol;
    bool _donCrossCorner;

    Node[,] _nodes = new Node[0, 0];
    Node? _startNode, _targetNode, _curNode;
    List<Node> _openNodeList = new(), _closeNodeList = new(), _finalNodeList = new();

    /// <summary>Reads the tile map's cell bounds; no search yet.</summary>
    public MazeHelper(Tilemap tilemap)
    {
        _tilemap = tilemap;
        var bounds = tilemap.CellBounds;
        _xCellMin = bounds.XMin;
        _xCellMax = bounds.XMax;
        _yCellMin = bounds.YMin;
        _yCellMax = bounds.YMax;
        _xCellOffset = -_xCellMin;
        _yCellOffset = -_yCellMin;
        tileWidth = _xCellMax - _xCellMin;
        tileHeight = _yCellMax - _yCellMin;
        _bottomLeft = new Vector2Int(0, 0);
        _topRight = new Vector2Int(tileWidth - 1, tileHeight - 1);
        _startPos = _bottomLeft;
        _targetPos = _topRight;
    }

    public MazeHelper SetAllowDiagonal(bool active)
    {
        _allowDiagnol = active;
        return this;
    }

    /// <summary>True lets a diagonal step pass a single wall corner; false forbids passing any.</summary>
    public MazeHelper SetCrossCorner(bool active)
    {
        _donCrossCorner = !active;
        return this;
    }

    public MazeHelper SetStartPos(Vector2Int pos)
    {
        _startPos = pos;
        return this;
    }

    public MazeHelper SetEndPos(Vector2Int pos)
    {
        _targetPos = pos;
        return this;
    }

    /// <summary>True when the tile map holds a tile at the raw cell (x, y, 0).</summary>
    public bool CanMovableTile(Vector2Int tileIndex) => _tilemap.HasTile(new Vector3Int(tileIndex.X, tileIndex.Y, 0));

    /// <summary>
    /// A shortest path from start to target, both included (one node when they are equal). An empty list, with a log
    /// line, when an index lies outside the grid or there is no way. The start may be a wall.
    /// </summary>
    public List<Node> FindPath()
    {
        if (!IsValidIndex(_startPos) || !IsValidIndex(_targetPos))
        {
            _tilemap.World.Log.Info($"Failed to path finding : invalid tile index data (startPos : {_startPos} targetPos : {_targetPos})");
            return new List<Node>();
        }

        BuildGrid();
        _startNode = _nodes[_startPos.X - _bottomLeft.X, _startPos.Y - _bottomLeft.Y];
        _targetNode = _nodes[_targetPos.X - _bottomLeft.X, _targetPos.Y - _bottomLeft.Y];
        _openNodeList = new List<Node> { _startNode };
        _closeNodeList = new List<Node>();
        _finalNodeList = new List<Node>();

        while (_openNodeList.Count > 0)
        {
            // The lowest F, ties to the lower H, full ties to the earlier entry. Requiring both a lower-or-equal F
            // and a lower H (an older rule) can close the target by a detour on mazes with loops; the games walk
            // their characters along the shortest way.
            _curNode = _openNodeList[0];
            for (var i = 1; i < _openNodeList.Count; i++)
            {
                var n = _openNodeList[i];
                if (n.F < _curNode.F || (n.F == _curNode.F && n.H < _curNode.H)) _curNode = n;
            }
            _openNodeList.Remove(_curNode);
            _closeNodeList.Add(_curNode);

            if (_curNode == _targetNode)
            {
                for (var n = _targetNode; n != _startNode; n = n.ParentNode!) _finalNodeList.Add(n);
                _finalNodeList.Add(_startNode);
                _finalNodeList.Reverse();
                return _finalNodeList;
            }

            int x = _curNode.x, y = _curNode.y;
            if (_allowDiagnol)
            {
                OpenListAdd(x + 1, y + 1);
                OpenListAdd(x - 1, y + 1);
                OpenListAdd(x - 1, y - 1);
                OpenListAdd(x + 1, y - 1);
            }
            OpenListAdd(x, y + 1);
            OpenListAdd(x + 1, y);
            OpenListAdd(x, y - 1);
            OpenListAdd(x - 1, y);
        }

        _tilemap.World.Log.Info("Failed to path finding : There's no way to get there ");
        return _finalNodeList;
    }

    bool IsValidIndex(Vector2Int p) => p.X >= 0 && p.X < tileWidth && p.Y >= 0 && p.Y < tileHeight;

    void BuildGrid()
    {
        _nodes = new Node[tileWidth, tileHeight];
        for (var y = _yCellMax - 1; y >= _yCellMin; y--)
            for (var x = _xCellMin; x < _xCellMax; x++)
            {
                var cell = new Vector3Int(x, y, 0);
                _nodes[x + _xCellOffset, y + _yCellOffset] =
                    new Node(!_tilemap.HasTile(cell), x + _xCellOffset, y + _yCellOffset, _tilemap.GetCellCenterWorld(cell));
            }
    }

    void OpenListAdd(int checkX, int checkY)
    {
        if (checkX < _bottomLeft.X || checkX > _topRight.X || checkY < _bottomLeft.Y || checkY > _topRight.Y) return;
        var node = _nodes[checkX - _bottomLeft.X, checkY - _bottomLeft.Y];
        if (node.isWall || _closeNodeList.Contains(node)) return;

        var cur = _curNode!;
        var sideY = _nodes[cur.x - _bottomLeft.X, checkY - _bottomLeft.Y];
        var sideX = _nodes[checkX - _bottomLeft.X, cur.y - _bottomLeft.Y];
        // No squeezing between two walls on a diagonal (a straight step has its own cell on both sides).
        if (_allowDiagnol && sideY.isWall && sideX.isWall) return;
        if (_donCrossCorner && (sideY.isWall || sideX.isWall)) return;

        var cost = cur.G + (cur.x == checkX || cur.y == checkY ? STRAIGHT_COST : DIAGONAL_COST);
        if (cost < node.G || !_openNodeList.Contains(node))
        {
            node.G = cost;
            node.H = (System.Math.Abs(node.x - _targetNode!.x) + System.Math.Abs(node.y - _targetNode.y)) * STRAIGHT_COST;
            node.ParentNode = cur;
            // Appended even when already listed; a second entry is simply chosen and closed again later.
            _openNodeList.Add(node);
        }
    }
}
