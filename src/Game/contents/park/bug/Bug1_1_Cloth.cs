using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>One cloth of a clothes set on the rack: its picture on the rack, the empty hanger left when it is
/// taken, and the draggable picture that is tried on Sarni.</summary>
public sealed class Bug1_1_Cloth : Behaviour
{
    /// <summary>The skin of Sarni's skeleton that shows her wearing this cloth.</summary>
    public string skinName = "";
    /// <summary>The draggable picture: hidden while the cloth hangs; a touch target that drags and a collider.</summary>
    public NorvaObject? norvaObj;
    /// <summary>The cloth as it hangs on the rack.</summary>
    public GameObject? originalObj;
    /// <summary>The empty hanger, shown while the cloth is taken.</summary>
    public GameObject? hangerObj;
    public bool isCorrect;
    /// <summary>Where a missed drop returns (written at set-up).</summary>
    public Vector3 initClothWorldPos;

    /// <summary>Takes the cloth off the rack for good; the empty hanger stays.</summary>
    public void HideLCloth()
    {
        norvaObj?.SetActive(false);
        originalObj?.SetActive(false);
    }

    /// <summary>Shows or hides the draggable picture's drawing (its touch target stays).</summary>
    public void ShowDragPicture(bool show)
    {
        if (norvaObj?.GetComponent<SpriteRenderer>() is { } sr) sr.Enabled = show;
        if (norvaObj != null)
            foreach (var label in norvaObj.GameObject.GetComponentsInChildren<TextRenderer>(true)) label.Enabled = show;
    }
}
