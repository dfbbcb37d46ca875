namespace Quorvel;

/// <summary>The base of the shell's screens and dialogs: an id, an open state, and a set-up that runs once.</summary>
public class UIRoot : Component
{
    private string? id;

    public event Action? OnOpen;

    public event Action? OnClose;

    /// <summary>Raised when the screen's object is destroyed.</summary>
    public event Action? OnUnload;

    /// <summary>What the directory files the screen under: its object's name unless it is set.</summary>
    public string Id
    {
        get => id ?? Node.Name;
        init => id = value;
    }

    /// <summary>True from opening until the screen has finished closing.</summary>
    public bool IsOpen { get; protected set; }

    public bool IsInitialized { get; private set; }

    public void Open()
    {
        if (IsOpen)
            return;
        if (!IsInitialized)
        {
            HandleInitialize();
            IsInitialized = true;
        }

        HandleOpen();
    }

    public void Close()
    {
        if (IsOpen)
            HandleClose();
    }

    /// <summary>Hides the screen and sets it up.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        Node.Active = false;
        HandleInitialize();
    }

    protected virtual void HandleInitialize()
    {
    }

    protected virtual void HandleOpen()
    {
        Node.Active = true;
        IsOpen = true;
        DispatchOnOpen();
    }

    protected virtual void HandleClose()
    {
        Node.Active = false;
        IsOpen = false;
        DispatchOnClose();
    }

    protected void DispatchOnOpen() => OnOpen?.Invoke();

    protected void DispatchOnClose() => OnClose?.Invoke();

    protected override void OnDestroy() => OnUnload?.Invoke();
}
