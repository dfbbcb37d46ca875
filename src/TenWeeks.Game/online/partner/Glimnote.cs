/// <summary>Tells the hosting page that screenshots can be taken, and sends one on request.</summary>
public sealed class Glimnote : Component
{
    public void CaptureImage() => StartRoutine(HostingPage.SendScreenshot());

    protected override void Start() => HostingPage.Call("captureReady");
}
