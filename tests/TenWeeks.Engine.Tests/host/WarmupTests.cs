/*
 * Checks that the walk over a method's body lists the methods it calls, with their type arguments
 * filled in; Sample only supplies a body to read and is not run here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace TenWeeks.Engine.Tests;

public sealed class WarmupTests
{
    // Its calls come after operands of several widths, and two of them make instantiations of generic code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Sample(int choice, List<Rect> boxes, Dictionary<Rune, int> widths)
    {
        // The value needs more than 32 bits, so it is an eight-byte operand; a walk that misjudged
        // its length would lose its place before the calls below.
        long big = 0x2812_2812_2812;
        double half = 0.5;
        string word = "warm";
        int picked = choice switch
        {
            0 => 3,
            1 => 5,
            2 => 8,
            3 => 13,
            _ => 21,
        };
        boxes.Add(new Rect(0, 0, picked, (float)half));
        widths.TryGetValue(new Rune(word[0]), out int width);
        return width + (int)(big & 1) + boxes.Select(box => (int)box.Width).Max();
    }

    [Fact]
    public void The_walk_finds_each_call_and_the_instantiation_it_makes()
    {
        var sample = typeof(WarmupTests).GetMethod(nameof(Sample), BindingFlags.NonPublic | BindingFlags.Static)!;

        var called = Warmup.Called(sample).Select(method => $"{method.DeclaringType}.{method.Name}").ToList();

        Assert.Contains($"{typeof(List<Rect>)}.Add", called);
        Assert.Contains($"{typeof(Dictionary<Rune, int>)}.TryGetValue", called);
        Assert.Contains($"{typeof(Enumerable)}.Select", called);
        Assert.Contains($"{typeof(Enumerable)}.Max", called);
        // A method with open type parameters cannot be invoked, so the walk has to hand back
        // closed ones, such as Select for Rect and int.
        Assert.All(Warmup.Called(sample), method => Assert.False(method.ContainsGenericParameters));
        var select = Warmup.Called(sample).OfType<MethodInfo>().Single(method => method.Name == "Select");
        Assert.Equal([typeof(Rect), typeof(int)], select.GetGenericArguments());
    }
}
