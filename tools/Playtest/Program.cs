/*
 * Finds the command classes in the assembly by reflection, runs the one named by the first
 * argument, and turns a UsageException into its message on standard error and exit code 2.
 */
using TenWeeks.Playtest;

var commands = typeof(ICommand).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
    .Select(type => (ICommand)Activator.CreateInstance(type)!)
    .OrderBy(command => command.Name)
    .ToList();

try
{
    var chosen = commands.Find(command => command.Name == args.FirstOrDefault()) ?? throw new UsageException(
        "Plays the real game without a window. Commands:" + string.Concat(commands.Select(c => $"\n  {c.Name} {c.Usage}")));
    // With no arguments the lookup above has already thrown, so this slice has a first element to
    // drop.
    return chosen.Run(new Options(args[1..], chosen.Usage));
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
