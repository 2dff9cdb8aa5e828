using System.Net.Http;
using System.Text.Json;
using Engine.UI;

namespace Game.App;

/// <summary>
/// Developer panel: fetches a sheet's JSON text from the sheet-export web app and hands it to the data asset
/// listed for that sheet (<see cref="ScriptableObjectBase.Init"/>, in memory). Its buttons are labelled with
/// sheet names. Not reached from the game's own flow; the desktop command <see cref="SheetDataTool"/> does the
/// same and stores the result.
/// </summary>
public sealed class GoogleSheetDownloader : Behaviour
{
    /// <summary>A sheet and the data asset that receives it.</summary>
    public sealed class Data
    {
        public string sheetName = "";
        public ScriptableObjectBase? data;
    }

    /// <summary>The web app's address (scene value).</summary>
    public string GOOGLE_SCRIPT_APP_URL = "";
    public List<Data> dataList = new();
    public Text? resultText;
    public GameObject? buttonPopup;

    public const float BUTTON_RESET_DELAY = 1f;

    public static bool ValidJson(string? text) => SheetDataTool.ValidJson(text);

    /// <summary>A sheet button: shows the download's progress and result on its label and image, and is usable
    /// again a second after the result. A request that fails at the network level leaves it waiting.</summary>
    public void OnButtonClicked(Button b)
    {
        b.Interactable = false;
        var label = b.GetComponentInChildren<Text>(true);
        var sheetName = label?.Value ?? "";
        if (label != null) label.Value = "Downloading..";
        DownloadSheetData(sheetName, ok =>
        {
            var image = b.GetComponent<Image>();
            if (label != null) label.Value = ok ? "Complete!" : "Fail!";
            if (image != null) image.Color = ok ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
            StartCoroutine(CResetButton(b, label, image, sheetName));
        });
    }

    IEnumerator CResetButton(Button b, Text? label, Image? image, string sheetName)
    {
        yield return WaitForSeconds.Pooled(BUTTON_RESET_DELAY);
        if (!b.IsAlive()) yield break;
        b.Interactable = true;
        if (label.IsAlive()) label!.Value = sheetName;
        if (image.IsAlive()) image!.Color = Color.White;
    }

    public void OnTogglePopup()
    {
        if (buttonPopup.IsAlive()) buttonPopup!.SetActive(!buttonPopup.ActiveSelf);
    }

    /// <summary>
    /// Fetches the sheet and, when the reply is a JSON object, fills the sheet's asset and calls back true;
    /// false for any other reply (an HTTP error too), a sheet no record lists or a web app address that is not
    /// http or https. A network error is logged and never called back.
    /// </summary>
    public void DownloadSheetData(string sheetName, Action<bool>? callback) => StartCoroutine(CDownloadSheetData(sheetName, callback));

    IEnumerator CDownloadSheetData(string sheetName, Action<bool>? callback)
    {
        var target = dataList.FirstOrDefault(d => d.sheetName == sheetName);
        if (target?.data == null)
        {
            Log.Error($"no data asset receives the sheet \"{sheetName}\"");
            callback?.Invoke(false);
            yield break;
        }
        // An empty or non-web address would throw inside the request and leave the button waiting for ever.
        if (!Uri.TryCreate(GOOGLE_SCRIPT_APP_URL, UriKind.Absolute, out var app)
            || (app.Scheme != Uri.UriSchemeHttp && app.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error("the sheet web app's address is not an http or https address");
            callback?.Invoke(false);
            yield break;
        }
        Log.Info("<color=blue>request data</color> : " + sheetName);
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var get = client.GetAsync(SheetDataTool.RequestUrl(GOOGLE_SCRIPT_APP_URL, sheetName));
        while (!get.IsCompleted) yield return null;
        if (!get.IsCompletedSuccessfully)
        {
            Log.Error(get.Exception?.GetBaseException().Message ?? "the request was cancelled");
            yield break;
        }
        string text;
        using (var response = get.Result)
        {
            // An error page may well be a JSON object too; it must not fill the asset.
            if (!response.IsSuccessStatusCode)
            {
                Log.Error($"sheet \"{sheetName}\": HTTP {(int)response.StatusCode}");
                callback?.Invoke(false);
                yield break;
            }
            var read = response.Content.ReadAsStringAsync();
            while (!read.IsCompleted) yield return null;
            if (!read.IsCompletedSuccessfully)
            {
                Log.Error(read.Exception?.GetBaseException().Message ?? "the reply could not be read");
                yield break;
            }
            text = read.Result;
        }
        Log.Info("<color=green>recieve data</color> : " + sheetName + "\n" + text);
        // Braces alone would let a damaged text reset the asset to its defaults.
        if (!ValidJson(text) || !IsJsonObject(text))
        {
            callback?.Invoke(false);
            yield break;
        }
        target.data.Init(text);
        if (resultText.IsAlive()) resultText!.Value = text;
        callback?.Invoke(true);
    }

    static bool IsJsonObject(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }
}
