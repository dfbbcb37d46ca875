using Tesmer.Math;

namespace Tesmer.Examples;

/// <summary>Shows the two ways to read a <see cref="ProbabilityList"/>.</summary>
public sealed class ProbabilityListExample(ProbabilityList animalProbability) : Component
{
    public string someString { get; set; } = "";

    public int someInt { get; set; }

    protected override void Awake()
    {
        Log.Info($"Probability at index 0: {animalProbability.Get(0)}");
        Log.Info($"Cat Probability: {animalProbability.Get("Cat")}");
    }
}

/// <summary>Shows a component that names a scene.</summary>
public sealed class StringSearchExample : Component
{
    [LevelSearch]
    public string levelName { get; set; } = "";
}
