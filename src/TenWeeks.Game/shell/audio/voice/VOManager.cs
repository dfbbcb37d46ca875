using System.Text.RegularExpressions;
using Quorvel.UI;

namespace Quorvel;

/// <summary>How a clip's file is encoded.</summary>
public enum AudioType
{
    Unknown,
    MPEG,
    OggVorbis,
    WAV,
}

/// <summary>Anything that plays voice-over.</summary>
public interface IVOSource
{
    void Play();

    void Stop();
}

/// <summary>Fetches the clip of a key, knows whether voice-over is on, and can stop every source.</summary>
public sealed class VOManager : Component
{
    private readonly List<IVOSource> sources = [];
    private bool isLanguageValidForVO = true;
    private bool forceVODisabled;

    /// <summary>Raised with the key after each failed fetch.</summary>
    public event Action<string>? OnFailure;

    public event Action<AudioClip>? OnSuccess;

    /// <summary>Raised when the player goes on without voice-over, which then stays off for the run.</summary>
    public event Action? OnForcedOff;

    public static VOManager Instance => Singleton<VOManager>.Instance;

    /// <summary>The folder of the clips, under the content folder.</summary>
    public string VOPath { get; init => field = value.Trim('/', ' '); } = "VO";

    public AudioType audioType { get; init; } = AudioType.MPEG;

    /// <summary>When set, each match in a key is replaced by <see cref="regexReplacement"/> to give the file's name.</summary>
    public string regexPattern { get; init; } = "";

    public string regexReplacement { get; init; } = "";

    public IReadOnlyList<string> ValidVOLanguageCodes { get; init; } = ["en"];

    public bool IsVOEnabled => isLanguageValidForVO && !forceVODisabled;

    /// <summary>The player chose to go on without voice-over after a clip could not be played.</summary>
    public bool IsForcedOff => forceVODisabled;

    public string lastKey { get; private set; } = "";

    public Action<AudioClip>? lastHandler { get; private set; }

    private string Extension => audioType switch
    {
        AudioType.MPEG => ".mp3",
        AudioType.OggVorbis => ".ogg",
        AudioType.WAV => ".wav",
        _ => throw new NotImplementedException($"AudioType {audioType} is not implemented!"),
    };

    public void Register(IVOSource vo) => sources.Add(vo);

    public void Unregister(IVOSource vo) => sources.Remove(vo);

    public void StopAll() => sources.ToList().ForEach(source => source.Stop());

    /// <summary>The steps of one fetch, for the caller to start.</summary>
    public IEnumerator LoadVoiceOver(string key, Action<AudioClip>? onSuccess = null, Action? onFailure = null)
    {
        if (!IsVOEnabled)
            yield break;
        if (regexPattern.Length > 0)
            key = Regex.Replace(key, regexPattern, regexReplacement);
        (lastKey, lastHandler) = (key, onSuccess);

        // Keys come from content and from saves, and must not name a file outside the folder.
        string address = $"{Resources.Folder}/{VOPath}/{key}{Extension}";
        var request = key.AsSpan().ContainsAny(@"/\:") ? null : AudioClip.Fetch(address);
        yield return request;
        if (request?.Clip is { } clip)
        {
            onSuccess?.Invoke(clip);
            OnSuccess?.Invoke(clip);
            yield break;
        }

        string reason = request?.Error ?? "The key is not a file name.";
        Log.Error($"[VOManager] Failed to load VO for '{key}' from '{address}'\n{reason}");
        onFailure?.Invoke();
        OnFailure?.Invoke(key);
        OfferRetry(() => StartRoutine(LoadVoiceOver(key, onSuccess, onFailure)));
    }

    protected override void Awake()
    {
        Singleton<VOManager>.RegisterFirst(this);
        LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;
    }

    private void HandleLanguageChanged(LocalizationLanguage language)
    {
        isLanguageValidForVO = ValidVOLanguageCodes.Contains(language.LanguageCode.ToString());
        if (!isLanguageValidForVO)
            StopAll();
    }

    private void OfferRetry(Action retry)
    {
        const string Id = DisconnectedVoiceOverUI.ScreenId;
        if (Singleton<UIDirectory>.Live is not { } screens
            || !screens.Exists(Id)
            || screens.Get(Id) is not DisconnectedVoiceOverUI dialog)
            return;
        dialog.OnReconnected += Reconnected;
        dialog.OnContinueWithoutVO += GoOnWithout;
        dialog.Open();

        void Reconnected()
        {
            Log.Info("reconnected");
            Detach();
            retry();
        }

        void GoOnWithout()
        {
            forceVODisabled = true;
            Detach();
            OnForcedOff?.Invoke();
        }

        void Detach()
        {
            dialog.OnReconnected -= Reconnected;
            dialog.OnContinueWithoutVO -= GoOnWithout;
        }
    }
}
