/*
 * Fills the information tab from a server packet and manages the bracket pictures on it. The
 * handler composes the state text, sets up the link button and, when a picture address came,
 * starts a routine that waits for a background download and puts the result on the images. A new
 * download cancels the one before it through the shared _picture source. Zooming, resetting and a
 * finished download each end by refitting the scroll content to the scaled pictures.
 */
using System.Numerics;
using Client.Core;
using Client.Login;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

internal sealed partial class UiTournamentInfo
{
    public const int InformationInProgress = 2685, InformationNote = 2601;
    /// <summary>
    /// From 0.75 it takes five steps of 0.05 to reach either bound, 1 or 0.5.
    /// </summary>
    public const float InitialScale = 0.75f, ScaleStep = 0.05f, MaxScale = 1f, MinScale = 0.5f;

    // A bracket of the largest size is a big picture, but not bigger than this.
    const long MaxPictureBytes = 8 * 1024 * 1024;
    /// <summary>
    /// Belongs to the latest download. StartPictureDownload replaces it, so a routine has to hold
    /// its own token and not read this field.
    /// </summary>
    CancellationTokenSource _picture = new();

    /// <summary>
    /// An answer that arrives after the user has left the tab is dropped before anything is read;
    /// the fields below must be read in exactly the packet's order.
    /// </summary>
    public void HandleTournamentInformationTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.InformationTab))
            return;
        byte state = packet.GetUInt8();
        int stateKey = packet.GetInt32();
        byte colorId = packet.GetUInt8();
        int extraKey = packet.GetInt32();
        byte extraType = packet.GetUInt8();
        int extraValue = packet.GetInt32();
        string timerLabel = packet.GetString();
        long remaining = packet.GetInt64();
        string note = packet.GetString();
        string picture = packet.GetString();
        string link = packet.GetString();
        var info = _parts.Information;

        string text = TournamentTexts.General(UiTournaments.StateLine, TournamentTexts.ColorClass(TournamentTexts.Key(stateKey), colorId));
        // A negative key means there is no extra part, though its type and value are still in the
        // packet and have been read above.
        if (extraKey >= 0)
            text += " - " + TournamentTexts.Palette(TournamentTexts.Extra(extraKey, extraType, extraValue), colorId);
        text += " ";
        if (state == (byte)TournamentState.InProgress)
            text += TextManagerText(InformationInProgress);
        else
        {
            if (!string.IsNullOrWhiteSpace(timerLabel))
                text += TournamentTexts.General(UiTournaments.TimerLine, timerLabel, MyUtil.SecToString(remaining));
            if (!string.IsNullOrWhiteSpace(note))
                text += "\n\n" + TournamentTexts.General(InformationNote, note);
        }
        info.State.SetTextAndClear(text);

        foreach (var spinner in info.ImageSpinners)
            spinner.SetActive(false);
        if (!string.IsNullOrEmpty(picture))
            StartPictureDownload(picture);
        SetScaleButtonsBracketImage(!string.IsNullOrEmpty(picture));

        // States before Selection show the first notice, Selection itself the second, and later
        // states neither.
        info.BracketsDisclaimerOFF.GameObject.SetActive(state < (byte)TournamentState.Selection);
        info.BracketsDisclaimer.GameObject.SetActive(state == (byte)TournamentState.Selection);

        // The handler runs for each answer, so without clearing, one click would open a page for
        // every earlier packet too.
        info.LinkButton.OnClick.RemoveAllListeners();
        if (!string.IsNullOrEmpty(link))
            info.LinkButton.OnClick.AddListener(() => FakeBrowser.OpenPage(link));
        info.LinkButton.Interactable = !string.IsNullOrEmpty(link);
        Page(TournamentTab.InformationTab).Done();
    }

    static string TextManagerText(int id) => Data.TextManager.GetText(id);

    /// <summary>
    /// Zero size and zero alpha keep the images out of sight until DownloadPicture sets their
    /// native size and an opaque colour. The zoom returns to its starting value.
    /// </summary>
    void ResetBracketImages()
    {
        foreach (var image in _parts.Information.Images)
        {
            image.RectTransform.SizeDelta = Vector2.Zero;
            image.SetAlpha(0f);
            image.RectTransform.Transform.LocalScale = new Vector3(InitialScale);
        }
        FitImageContent();
    }

    void StartPictureDownload(string address)
    {
        // Cancel has to come before Dispose, since cancelling a disposed source throws.
        _picture.Cancel();
        _picture.Dispose();
        _picture = new CancellationTokenSource();
        StartRoutine(DownloadPicture(address, _parts.Information.Images, _parts.Information.ImageSpinners, _picture.Token));
    }

    IEnumerator<Wait> DownloadPicture(string address, Image[] images, GameObject[] spinners, CancellationToken cancel)
    {
        foreach (var spinner in spinners)
            spinner.SetActive(true);
        // Each answer asks anew: no cache may answer it.
        string url = address + "?v=" + Random.Shared.Next(int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var fetch = FetchAndCrop(url, cancel);
        EngineRuntime.Current?.Background?.Track(fetch, address);
        // The routine polls the task once per frame, so the window keeps running and the widgets
        // are touched only from the routine.
        while (!fetch.IsCompleted)
            yield return Wait.NextFrame;
        // Tested before success because a cancelled task is not a successful one either: a
        // replaced download must end quietly, neither logged as a failure nor drawn over the newer
        // picture.
        if (cancel.IsCancellationRequested)
            yield break;
        if (!fetch.IsCompletedSuccessfully)
        {
            Logger.Write($"Tournament: the bracket picture {address} could not be downloaded ({fetch.Exception?.GetBaseException().Message}).");
            yield break;
        }
        var sprite = Sprite.FromTexture(fetch.Result, "TournamentBracket");
        foreach (var image in images)
        {
            image.Sprite = sprite;
            image.Color = Color.White;
            image.SetNativeSize();
        }
        FitImageContent();
        foreach (var spinner in spinners)
            spinner.SetActive(false);
    }

    static async Task<Texture> FetchAndCrop(string url, CancellationToken cancel)
    {
        // Fetching is capped at MaxPictureBytes. ConfigureAwait(false) lets the decoding and
        // cropping continue without going back to the caller's context.
        var bytes = await WebPictures.FetchBytesAsync(url, MaxPictureBytes, cancel).ConfigureAwait(false);
        var (w, h, pixels) = BracketPicture.Decode(bytes);
        return BracketPicture.Crop("TournamentBracket", w, h, pixels);
    }

    /// <summary>Zooms every bracket picture one step in or out, up to 1 or down to 0.5.</summary>
    public void ScaleBracketImage(bool zoomIn)
    {
        var bound = new Vector3(zoomIn ? MaxScale : MinScale);
        float step = zoomIn ? ScaleStep : -ScaleStep;
        foreach (var image in _parts.Information.Images)
        {
            var t = image.RectTransform.Transform;
            // Repeated float steps may miss the bound by a tiny amount, so closeness counts as
            // arrival; an exact comparison could let one step too many through.
            if (Vector3.Distance(t.LocalScale, bound) < 0.00001f)
                continue;
            t.LocalScale += new Vector3(step);
        }
        FitImageContent();
    }

    public void SetScaleButtonsBracketImage(bool enabled)
    {
        if (enabled)
            _parts.Information.ScaleButtons.Show();
        else
            _parts.Information.ScaleButtons.Hide();
    }

    // The scroll area follows the picture's scaled size.
    void FitImageContent()
    {
        var size = Vector2.Zero;
        foreach (var image in _parts.Information.Images)
        {
            // SizeDelta ignores the zoom, so it is multiplied in: 2000 by 1000 at 0.75 gives 1500
            // by 750. The largest width and height over all images win.
            var s = image.RectTransform.SizeDelta * image.RectTransform.Transform.LocalScale.X;
            size = Vector2.Max(size, s);
        }
        _parts.Information.ImageContent.SizeDelta = size;
    }
}
