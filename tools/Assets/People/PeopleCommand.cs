/*
 * Writes the SVG pictures of the whole cast under Images/People. Run goes through the groups in
 * turn, and the Write methods for each kind of person decide which views they get. Those all end
 * in the last Write, which adds the folder and extension and hands the text to ContentFolder. A
 * painter is created for one person and one drawing and used for a single view.
 */
namespace TenWeeks.Assets.People;

/// <summary>Draws everyone in the <see cref="Cast"/>.</summary>
internal sealed class PeopleCommand : ICommand
{
    public string Name => "people";

    public string Usage => "  draws every person into content/Images/People";

    /// <summary>
    /// The body has to come first, because both painters share the drawing and the head must lie
    /// over the neck and collar.
    /// </summary>
    public static void DrawWhole(Person person, Drawing art)
    {
        new BodyPainter(person, art).Front();
        new HeadPainter(person, art).Front();
    }

    public int Run(string[] args)
    {
        // Folder numbers follow the order of the cast and start at 01, so inserting someone in the
        // middle renumbers everybody after them.
        foreach (var (index, person) in Cast.Candidates.Index())
            WriteAvatar($"Candidates/{index + 1:00}", person);
        foreach (var (index, person) in Cast.RunningMates.Index())
            WriteAvatar($"RunningMates/{index + 1:00}", person);
        WriteAvatar("TutorialOpponent", Cast.TutorialOpponent);
        WriteAvatar("Manager", Cast.Manager);
        WriteAnchor("Anchors/Female", Cast.FemaleAnchor);
        WriteAnchor("Anchors/Male", Cast.MaleAnchor);
        WriteHelper();
        return 0;
    }

    /// <summary>
    /// Gives four pictures, with head and body apart from the front and from behind.
    /// </summary>
    private static void WriteAvatar(string folder, Person person)
    {
        WriteFront(folder, person);
        Write($"{folder}/backHead", art => new HeadPainter(person, art).Back());
        Write($"{folder}/backBody", art => new BodyPainter(person, art).Back());
    }

    /// <summary>
    /// Anchors have no back views. Their second head differs in the mouth alone, so the two can be
    /// swapped over the same body.
    /// </summary>
    private static void WriteAnchor(string folder, Person person)
    {
        WriteFront(folder, person);
        var talking = person with { Face = person.Face with { Mouth = Mouth.Talking } };
        Write($"{folder}/headTalking", art => new HeadPainter(talking, art).Front());
    }

    private static void WriteFront(string folder, Person person)
    {
        Write($"{folder}/head", art => new HeadPainter(person, art).Front());
        Write($"{folder}/body", art => new BodyPainter(person, art).Front());
    }

    private static void WriteHelper()
    {
        foreach (var (mood, look) in HelperPictures.Moods())
        {
            // The mood is lowered here but kept as it is for the phone, giving neutral and
            // phoneNeutral.
            Write($"Helper/{mood.ToLowerInvariant()}", art => DrawWhole(look, art));
            Write($"Helper/phone{mood}", HelperPictures.Phone(look));
        }

        Write("Helper/phoneOff", HelperPictures.Phone(caller: null));
        Write("Helper/batteryBar", HelperPictures.BatteryBar());
        // The upper bound is included, since an empty battery is a picture too: charges 0 to 3
        // make four files.
        for (int charges = 0; charges <= HelperPictures.FullCharge; charges++)
            Write($"Helper/battery{charges}", HelperPictures.Battery(charges));
    }

    /// <summary>
    /// For views that fit the default size of a drawing; pictures with a size of their own go
    /// straight to the other overload.
    /// </summary>
    private static void Write(string name, Action<Drawing> draw)
    {
        var art = new Drawing();
        draw(art);
        Write(name, art);
    }

    private static void Write(string name, Drawing art) => ContentFolder.Write($"Images/People/{name}.svg", art.ToString());
}
