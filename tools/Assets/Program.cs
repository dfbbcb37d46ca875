/*
 * Runs the command named by the first argument and otherwise lists them all and returns 2;
 * commands are found by reflection, so a new ICommand class needs just a parameterless
 * constructor.
 */
using TenWeeks.Assets;

var commands = typeof(ICommand).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
    .Select(type => (ICommand)Activator.CreateInstance(type)!)
    .OrderBy(command => command.Name)
    .ToList();

if (commands.Find(command => command.Name == args.FirstOrDefault()) is { } chosen)
    return chosen.Run(args[1..]);

Console.Error.WriteLine("Makes what is generated in content/. Commands:");
foreach (var command in commands)
    Console.Error.WriteLine($"  {command.Name} {command.Usage}");
return 2;
