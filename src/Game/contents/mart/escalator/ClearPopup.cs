using Game.Framework;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// The close-up popup of a safety point. It takes the point's name while it shows, so its cleared flag is stored
/// per point (class name and object name).
/// </summary>
public sealed class ClearPopup : GameBase
{
    /// <summary>Names the popup after the point, shows it and runs <paramref name="onOpen"/>.</summary>
    public void Open(string name, Action? onOpen = null)
    {
        GameObject.Name = name;
        GameObject.SetActive(true);
        onOpen?.Invoke();
    }

    /// <summary>Stores the point's cleared flag, runs <paramref name="onClose"/>, then hides the popup. Once it
    /// has handed over with its piece it only goes away: its opener has moved on.</summary>
    public void Close(Action? onClose = null)
    {
        if (!HandedOver)
        {
            SaveClear();
            onClose?.Invoke();
        }
        GameObject.SetActive(false);
    }
}
