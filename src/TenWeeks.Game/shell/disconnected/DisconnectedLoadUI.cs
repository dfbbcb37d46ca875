/*
 * Extends the connection-lost dialog with a button that goes on from the save cached on this
 * device. The button appears only if there is such a save, and carries its time. A retry counts
 * only when the service answers and the game then loads.
 */
using System.Globalization;

namespace Quorvel.UI;

/// <summary>The saved game could not be loaded. The player may also go on with the copy on this device.</summary>
public sealed class DisconnectedLoadUI : DisconnectedSignOutDialog
{
    public const string ScreenId = "DisconnectedLoad";

    public event Action? OnContinueLocal;

    /// <summary>
    /// Keeps the local copy and signing out from being chosen during the fade, when OnReconnected
    /// has already been raised.
    /// </summary>
    protected override bool UsableAfterSuccess => false;

    private Button localSaveButton => Get<Button>("Card/LocalSaveButton");

    private Label timestampText => localSaveButton.Get<Label>("Face/Timestamp");

    public static Node Template()
    {
        var localSave = Kit.Button(
            "LocalSaveButton",
            Skin.Of(Theme.Paper),
            Kit.Glyph("Glyph", "save").Sized(56, 56).AtLeft(40),
            Kit.Caption("Text", "UI_DisconnectedLoad_Local", 40).Inset(left: 120, right: 440).Aligned(TextAlign.Left),
            Kit.Caption("Timestamp").Colored(Theme.SoftInk).AtRight(44, 390).Aligned(TextAlign.Right));
        return new DisconnectedLoadUI().View(ScreenId, "UI_DisconnectedLoad", localSave.Sized(1180, Theme.ButtonHeight));
    }

    /// <summary>
    /// LoadGame writes its result into the retry's own Ref, so a failed load shows the failure
    /// text.
    /// </summary>
    protected override IEnumerator AfterReconnect(Ref<bool> success) => SaveManager.Instance.LoadGame(success);

    protected override void HandleInitialize()
    {
        base.HandleInitialize();
        localSaveButton.OnClick += HandleContinueLocal;
    }

    protected override void HandleOpen()
    {
        // Read at each opening, because the cached save may have changed since the last one. A
        // negative stamp leaves the time blank, while 0 reads as the start of the year 1601.
        var save = SaveManager.Instance.CachedSave;
        localSaveButton.Node.Active = save != null;
        if (save != null)
            timestampText.Text = Describe(save.Timestamp);
        base.HandleOpen();
    }

    // A damaged stamp must not keep the dialog, and with it the game, from opening.
    private static string Describe(long fileTime) => fileTime < 0 || fileTime > DateTime.MaxValue.ToFileTimeUtc()
        ? ""
        : DateTime.FromFileTimeUtc(fileTime).ToString(CultureInfo.CurrentCulture);

    private void HandleContinueLocal()
    {
        Close();
        OnContinueLocal?.Invoke();
    }
}
