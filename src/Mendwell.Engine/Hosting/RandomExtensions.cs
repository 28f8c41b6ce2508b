namespace Mendwell.Engine.Hosting;

public static class RandomExtensions
{
    extension(Random random)
    {
        /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
        public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

        public float Range(float min, float max) => min + ((max - min) * random.NextSingle());

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
    }
}
