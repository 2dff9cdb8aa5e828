/*
 * Checks that a sheet name and a sibling downloader exist, then starts the download and logs its
 * outcome from a callback.
 */
namespace Game.App;

/// <summary>Developer trigger: downloads the sheet <see cref="loadSheetName"/> through the downloader on the same object.</summary>
public sealed class GoogleSheetDownloaderEditor : Behaviour
{
    public string loadSheetName = "";

    public void LoadSheetData()
    {
        if (string.IsNullOrEmpty(loadSheetName))
        {
            Log.Error("시트이름이 빈 문자열 입니다");
            return;
        }
        var downloader = GetComponent<GoogleSheetDownloader>();
        if (downloader == null)
        {
            Log.Error("GoogleSheetdownloader 스크립트를 찾을 수 없습니다");
            return;
        }
        // Copied because the callback can run frames later, when the field may hold another name.
        var name = loadSheetName;
        // Returns before the reply arrives; a network error never reaches this callback.
        downloader.DownloadSheetData(name, ok => Log.Info(string.Format("{0} 시트데이터 로드 성공여부 : {1}", name, ok)));
    }
}
