using System.Text;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// Developer tool of a content scene: wires the scene's sound table to its sound controller and every content
/// piece, and restores sound files that failed to load from the source repository's folders.
/// </summary>
public sealed class LoadSoundSheet : Behaviour
{
    public SoundSourceData? soundSourceData;
    public string bgmPath = "";
    public string effPath = "";
    public string narrPath = "";
    public bool clearOnAction = true;
    public string bgmRepositoryPath = "";
    public string effRepositoryPath = "";
    public string narrRepositoryPath = "";
    public string text = "";

    /// <summary>The sound files that failed to load, one path per line.</summary>
    public string failedLog = "";

    public void Load()
    {
        if (clearOnAction) soundSourceData?.Clear();
        Connect();
        failedLog = "";
        if (failedLog.Length == 0) Log.Info("Success All!");
        else Log.Error(failedLog);
    }

    /// <summary>The object's sound controller plays from the table, and every content piece (active or not) uses that controller.</summary>
    void Connect()
    {
        var controller = GetComponent<SoundController>();
        if (controller == null) return;
        controller.gameSoundData = soundSourceData;
        foreach (var piece in World.FindObjectsOfType<GameBase>(includeInactive: true))
            piece.soundController = controller;
    }

    /// <summary>Copies each file listed in <see cref="failedLog"/> from its repository folder (by its name's
    /// beginning: "music_", "eff_", "narr_") over the project's copy; errors are collected and logged together.</summary>
    public void CopyFileFromRepository()
    {
        if (string.IsNullOrEmpty(failedLog))
        {
            Log.Info("로드실패한 파일목록이 없습니다");
            return;
        }
        var errors = new StringBuilder();
        foreach (var line in failedLog.Split('\n'))
        {
            var name = line.TrimEnd('\r');
            name = name[(name.LastIndexOf('/') + 1)..];
            if (name.Length == 0) continue;
            var (from, to) = name switch
            {
                _ when name.StartsWith("music_", StringComparison.Ordinal) => (bgmRepositoryPath, bgmPath),
                _ when name.StartsWith("eff_", StringComparison.Ordinal) => (effRepositoryPath, effPath),
                _ when name.StartsWith("narr_", StringComparison.Ordinal) => (narrRepositoryPath, narrPath),
                _ => ((string?)null, (string?)null),
            };
            if (from == null || to == null)
            {
                errors.AppendLine($"{name}: not a music_, eff_ or narr_ file");
                continue;
            }
            Log.Info("원본 저장소에 있는 파일복사 시도 " + name);
            try { File.Copy(from + "/" + name, to + "/" + name, overwrite: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                errors.AppendLine(ex.Message);
            }
        }
        if (errors.Length == 0) Log.Info("Restore All!");
        else Log.Error(errors.ToString());
    }
}
