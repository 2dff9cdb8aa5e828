/*
 * Fixes tag strings as compile-time constants, each spelled exactly like its member, so they can
 * serve in case labels and attribute arguments.
 */
namespace Game.Framework.Kit;

/// <summary>Tag names that content objects carry.</summary>
public static class GameTag
{
    public const string Tavik = "Tavik";
    public const string Bumo = "Bumo";
    public const string Sarni = "Sarni";
    public const string Velka = "Velka";
    public const string Fobi = "Fobi";
    public const string Gundo = "Gundo";
    /// <summary>
    /// The steps count from zero without gaps, so the fifth is Step4.
    /// </summary>
    public const string Step0 = "Step0";
    public const string Step1 = "Step1";
    public const string Step2 = "Step2";
    public const string Step3 = "Step3";
    public const string Step4 = "Step4";
    public const string Correct = "Correct";
    public const string Wrong = "Wrong";
    public const string Ignore = "Ignore";
    public const string Boss = "Boss";
}
