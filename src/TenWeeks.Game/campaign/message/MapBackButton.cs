/// <summary>The map's one back button, as the issue screen and the quiz borrow it.</summary>
internal static class MapBackButton
{
    /// <summary>Says where it leads. The tutorial has no way back.</summary>
    public static void Offer(this Button button, string key)
    {
        button.SetLabel(key);
        button.Node.Active = !GameFlowController.Instance.isTutorialActive;
    }

    public static void Withdraw(this Button button)
    {
        button.SetLabel("UI_Shared_Button_Back");
        button.Node.Active = false;
    }

    public static void SetLabel(this Button button, string key) => button.Node.GetAll<LocalizedText>().First().Key = key;
}
