public sealed partial class JetDisplayCtrl
{
    /// <summary>
    /// The jet starts hidden; ToLocation shows it, and Start adds it to the map's node.
    /// </summary>
    public static Node Template() => new Node("JetDisplay") { Jet.Template().As(out Jet plane).Hidden() }.With(new JetDisplayCtrl
    {
        jet = plane,
        demTexture = Kit.Art("Places/Flight/jet-democratic"),
        repTexture = Kit.Art("Places/Flight/jet-republican"),
    });
}
