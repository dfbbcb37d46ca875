/// <summary>The number of looks of each kind. It hands none out: <see cref="NewGameUtils"/> holds the looks.</summary>
public sealed class NPCAvatarManager : Component
{
    public int playerAvatarCount { get; set; } = 20;

    public int NPCAvatarCount { get; set; } = 10;

    public void GetPlayerAvatarNumbers()
    {
    }

    public void GetNPCAvatarNumbers()
    {
    }

    public int GetRandomPlayerAvatar() => 0;

    public int GetRandomNPCAvatar() => 0;
}
