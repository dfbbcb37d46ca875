/// <summary>The stance that a party or a statement takes on an issue.</summary>
public enum Support
{
    PRO,
    NEUTRAL,
    CON,
}
