namespace Tesmer.Math;

/// <summary>Random moves between numbered states. Set the weights, prepare the model, then use it.</summary>
public sealed class ProbabilityTransitionModel(int uniqueStateCount)
{
    private readonly float[][] binarySearchPModel = [.. Enumerable.Range(0, uniqueStateCount).Select(_ =>
        new float[uniqueStateCount])];
    private bool validated;

    public int STATE_COUNT => binarySearchPModel.Length;

    /// <summary>The weight of the move from i to j; once the model is prepared, its probability.</summary>
    public float this[int i, int j]
    {
        get => binarySearchPModel[i][j] - (validated && j > 0 ? binarySearchPModel[i][j - 1] : 0);
        set
        {
            if (validated)
                throw new InvalidOperationException("Cannot set probabilities after calling Prepare().");
            binarySearchPModel[i][j] = value >= 0 ? value : throw new ArgumentException("Probability cannot be negative.");
        }
    }

    public void Prepare()
    {
        if (validated)
            throw new InvalidOperationException("Model has already been prepared.");
        Array.ForEach(binarySearchPModel, WeightedRandom.MakeWeightArraySearchable);
        validated = true;
    }

    public int Transition(int currentState) => validated
        ? WeightedRandom.BinarySearchWeightArrayFromSample(binarySearchPModel[currentState], Rng.Value)
        : throw new InvalidOperationException("Please Prepare() model before using.");
}
