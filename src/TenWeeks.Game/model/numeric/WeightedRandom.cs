namespace Tesmer.Math;

/// <summary>Draws indexes, each as often as its weight says.</summary>
public sealed class WeightedRandom
{
    private readonly float[] stateWeights;

    public WeightedRandom(float[] weights)
    {
        stateWeights = [.. weights];
        MakeWeightArraySearchable(stateWeights);
    }

    public static void Normalize(float[] array)
    {
        float sum = array.Sum();
        if (sum <= 0)
            throw new ArgumentException("Probabilities out of a given state cannot sum to 0!");
        for (int i = 0; i < array.Length; i++)
            array[i] /= sum;
    }

    /// <summary>Turns weights into running totals that end at 1.</summary>
    public static void MakeWeightArraySearchable(float[] array)
    {
        Normalize(array);
        for (int i = 1; i < array.Length; i++)
            array[i] += array[i - 1];
    }

    /// <summary>The first index whose running total reaches the sample.</summary>
    public static int BinarySearchWeightArrayFromSample(float[] cumulative, float sample)
    {
        int low = 0;
        int high = cumulative.Length - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (cumulative[middle] < sample)
                low = middle + 1;
            else
                high = middle;
        }

        // Rounding can leave the last total just short of the sample; the search must not end on a weight of 0 then.
        return Array.IndexOf(cumulative, cumulative[low]);
    }

    public int Sample() => BinarySearchWeightArrayFromSample(stateWeights, Rng.Value);
}
