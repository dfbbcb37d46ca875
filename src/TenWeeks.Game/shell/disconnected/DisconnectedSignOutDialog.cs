namespace Quorvel.UI;

/// <summary>A connection-lost dialog whose other way on is to sign out.</summary>
public abstract class DisconnectedSignOutDialog : DisconnectedDialog
{
    /// <summary>Raised when the user has been signed out.</summary>
    public event Action? OnLogout;

    public void HandleLogout()
    {
        WebManager.Instance.LogOut();
        Close();
        OnLogout?.Invoke();
    }

    protected override void HandleInitialize()
    {
        base.HandleInitialize();
        Get<Button>("Card/LogoutButton").OnClick += HandleLogout;
    }

    protected Node View(string id, string keyStem, Node? extraRow = null) =>
        View(id, "offline", keyStem, Kit.SecondaryButton("LogoutButton", "UI_Disconnected_SignOut", ButtonWidth), extraRow);
}

/// <summary>A new game could not be started online.</summary>
public sealed class DisconnectedNewUI : DisconnectedSignOutDialog
{
    public const string ScreenId = "DisconnectedNew";

    public static Node Template() => new DisconnectedNewUI().View(ScreenId, "UI_DisconnectedNew");
}

/// <summary>An upload failed.</summary>
public sealed class DisconnectedUploadUI : DisconnectedSignOutDialog
{
    public const string ScreenId = "DisconnectedUpload";

    public static Node Template() => new DisconnectedUploadUI().View(ScreenId, "UI_DisconnectedUpload");
}
