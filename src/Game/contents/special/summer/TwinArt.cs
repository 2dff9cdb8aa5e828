namespace Game.Contents.Special.Summer;

/// <summary>
/// What the summer and winter twins build the same way: the clothes laid round the dressed character and the
/// item panel that slides in from the right, each in its topic's words, colours and places.
/// </summary>
public static class TwinArt
{
    /// <summary>The dressing game's clothes: each a drawn picture of <paramref name="size"/> with its word, which the child drags,
    /// tagged "Correct" when it is worn in the topic's weather.</summary>
    public static void Clothes(World w, Transform t, DressingGame piece,
        (string name, string word, bool right, Color color, Vector2 at)[] clothes, Vector2 size)
    {
        foreach (var (name, word, right, color, at) in clothes)
        {
            var go = Special.Common.WeatherPictures.Add(w, name, t, at, size, name, color, word, 40);
            if (right) go.Tag = GameTag.Correct;
            piece.dragClotheList.Add(ContentArt.Touch(go, size + new Vector2(0.2f, 0.2f), drag: true));
        }
    }

    /// <summary>The item choice's panel, hidden right of the screen: a board of <paramref name="boardSize"/>, one
    /// draggable item a kind at the heights <paramref name="ys"/>, and the wave that nudges them in turn.</summary>
    public static void ItemPanel(World w, Transform t, ItemChoiceGame piece, Vector2 boardSize, Color board,
        (string word, Color color)[] kinds, float[] ys, Vector2 itemSize)
    {
        var panel = new GameObject(w, "Panel", t);
        panel.Transform.LocalPosition = new Vector3(ItemChoiceGame.RIGHT_PANEL_HIDE_X, 0, 0);
        ContentArt.Rect(w, "Board", panel.Transform, Vector2.Zero, boardSize, board, order: 30);
        piece.panel = panel;
        var wave = panel.AddComponent<WaveItem>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var (word, color) = kinds[i];
            var go = Special.Common.WeatherPictures.Add(w, "Item " + i, panel.Transform, new Vector2(0, ys[i]), itemSize, word, color, word, 40);
            piece.itemList.Add(ContentArt.Touch(go, itemSize + new Vector2(0.2f, 0.2f), drag: true));
            wave.targetList.Add(go.Transform);
        }
        piece.waveItem = wave;
    }
}
