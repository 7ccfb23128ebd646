using Client.Core;
using Engine;

namespace Client.Events.Activities;

// The calendar's pictures: fetched one at a time, each address once while the window lives.
internal sealed partial class Calendar
{
    /// <summary>The largest picture taken from an address.</summary>
    public const long MaxPictureBytes = 4 * 1024 * 1024;

    readonly Dictionary<string, Texture> _loadedTextures = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<CalendarDay>> _queuedTextureBannerRequest = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<EventDataTextures>> _queuedTextureEventRequest = new(StringComparer.Ordinal);
    Routine? LoadBannerTextureCorrutine, LoadEventTextureCorrutine;
    CancellationTokenSource _cancel = new();

    public IReadOnlyDictionary<string, Texture> LoadedTextures => _loadedTextures;

    /// <summary>Addresses fetched so far, in order (a failed fetch counts).</summary>
    public List<string> Fetched { get; } = [];

    public bool IsFetching => LoadBannerTextureCorrutine is not null || LoadEventTextureCorrutine is not null;

    void StopFetches()
    {
        StopAllRoutines();
        LoadBannerTextureCorrutine = LoadEventTextureCorrutine = null;
        _queuedTextureBannerRequest.Clear();
        _queuedTextureEventRequest.Clear();
        _cancel.Cancel();
        _cancel.Dispose();
        _cancel = new CancellationTokenSource();
    }

    void StartFetches()
    {
        // Each routine yields at least once per address, so it is stored before it can end and forget itself.
        if (LoadBannerTextureCorrutine is null && _queuedTextureBannerRequest.Count > 0)
            LoadBannerTextureCorrutine = StartRoutine(LoadTextures(_queuedTextureBannerRequest, static (cell, texture) => cell.SetDayBannerTexture(texture), banner: true));
        if (LoadEventTextureCorrutine is null && _queuedTextureEventRequest.Count > 0)
            LoadEventTextureCorrutine = StartRoutine(LoadTextures(_queuedTextureEventRequest, static (wait, texture) => wait.day.SetEventTexture(wait.event_id, texture), banner: false));
    }

    IEnumerator<Wait> LoadTextures<T>(Dictionary<string, List<T>> queue, Action<T, Texture> handOut, bool banner)
    {
        foreach (var address in queue.Keys.ToArray())
        {
            var fetch = WebPictures.FetchAsync(address, MaxPictureBytes, _cancel.Token);
            Fetched.Add(address);
            while (!fetch.IsCompleted)
                yield return Wait.NextFrame;
            // A failed fetch is not retried while the month stays shown; drawing the month again queues it anew.
            if (fetch.IsCompletedSuccessfully && queue.TryGetValue(address, out var waiting))
            {
                try
                {
                    _loadedTextures[address] = fetch.Result;
                    foreach (var w in waiting)
                        handOut(w, fetch.Result);
                }
                catch (Exception e)
                {
                    Logger.LogException(e, true);
                }
            }
            yield return Wait.FixedStep;
        }
        queue.Clear();
        if (banner)
            LoadBannerTextureCorrutine = null;
        else
            LoadEventTextureCorrutine = null;
    }
}
