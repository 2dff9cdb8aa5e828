namespace Game.App;

// These attributes are for a scene editor, which this project has not got: they mark the code and change nothing.

/// <summary>Marks a field an editor shows but does not let anyone edit (at run time only, when set).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
    public readonly bool runtimeOnly;

    public ReadOnlyAttribute(bool runtimeOnly = false) => this.runtimeOnly = runtimeOnly;
}

public enum ButtonSpacing
{
    None = 0,
    Before = 1,
    After = 2,
}

/// <summary>Shows a method as a button in an editor.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute
{
    public string? Name { get; }
    public ButtonSpacing Spacing { get; }

    public ButtonAttribute() { }
    public ButtonAttribute(string name) => Name = name;
    public ButtonAttribute(ButtonSpacing spacing) => Spacing = spacing;

    public ButtonAttribute(string name, ButtonSpacing spacing)
    {
        Name = name;
        Spacing = spacing;
    }
}

/// <summary>Marks code as not yet stable or not yet checked.</summary>
public sealed class CustomAttribute : Attribute
{
    public const string MESSAGE_UNSTABLE = "안정화 되지 않은";
    public const string MESSAGE_NOT_VERIFIED = "검증 되지 않은";

    public sealed class testAttr : Attribute { }
}
