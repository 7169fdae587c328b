/*
 * Supplies the record types that RecordSerializerTests writes and reads. Field order, access,
 * initial values and nesting are what the tests check, so reordering fields or changing a default
 * here changes the expected JSON there. Most shapes can be stored; SelfNesting and WithDictionary
 * must be refused.
 */
using System.Numerics;
using Hookfall.Engine.Storage;

namespace Hookfall.Engine.Tests.Storage;

/// <summary>Small records, each shaped to show one rule of the stored format.</summary>
public static class RecordFixtures
{
#nullable disable warnings
    public class Item
    {
        public string Name;
        public int Count;
    }
#nullable restore warnings

    public class ItemsState
    {
        public List<Item> Items = new()
        {
            new Item { Name = "coin", Count = 0 },
            new Item { Name = "skin0", Count = 1 },
            new Item { Name = "hook0", Count = 1 },
        };
    }

    public enum Difficulty
    {
        Easy,
        /// <summary>
        /// The gap after Easy makes the stored number 5 differ from the member's position, which is
        /// 1.
        /// </summary>
        Hard = 5,
    }

    public class WithEnum
    {
        public Difficulty Difficulty = Difficulty.Hard;
    }

    public class Named
    {
        public string? Name;
        public int Count = 2;
    }

    public class Sequences
    {
        public List<int>? Numbers;
        public string[]? Tags;
    }

    public class Point
    {
        public float X;
        public float Y;
        public float Z;
    }

    public class LevelLike
    {
        public string Name = "start";
        public Point? Position;
        public Vector3 Spawn = new(1f, 2.5f, -3f);
    }

    public class Hidden
    {
        /// <summary>
        /// Private and unmarked, so it is neither written nor read; _kept differs only by its
        /// attribute.
        /// </summary>
        private int _secret = 1;
        [Serialized]
        private int _kept = 2;
        public int Shown = 3;

        public int Property { get; set; } = 4;

        public int Secret => _secret;

        public int Kept => _kept;
    }

    public class Floats
    {
        public float Tenth = 0.1f;
        public float Third = 1f / 3f;
        public float Tiny = -2.5e-8f;
        public double DoubleTenth = 0.1;
        public float NotANumber = float.NaN;
    }

    public class BaseRecord
    {
        /// <summary>
        /// Zeta before _alpha, and Beta before Aleph below, show that fields keep their declared
        /// order and are not sorted.
        /// </summary>
        public int Zeta = 1;
        [Serialized]
        private int _alpha = 2;

        public int Alpha => _alpha;
    }

    public class DerivedRecord : BaseRecord
    {
        public int Beta = 3;
        public int Aleph = 4;
    }

    public class Tree
    {
        public string Name = "root";
        /// <summary>
        /// A type may contain itself through a list, because an empty list ends the nesting.
        /// </summary>
        public List<Tree> Children = new();
    }

    public class Defaults
    {
        public int Lives = 3;
        public string Title = "hook";
        public List<int> Scores = new() { 1 };
    }

    public class Inner
    {
        public string? Label;
        public List<int>? Values;
        /// <summary>
        /// A missing Inner is stored with 0 here, which shows that its initializer is not used.
        /// </summary>
        public int Number = 9;
    }

    public class Outer
    {
        public Inner? Inner;
    }

    public class SelfNesting
    {
        /// <summary>
        /// A null nested record is written as a zero record, so this pair would expand without end.
        /// </summary>
        public Wrapper? Wrapper;
    }

    public class Wrapper
    {
        public SelfNesting? Back;
    }

    public class WithDictionary
    {
        public Dictionary<string, int> Map = new();
    }
}
