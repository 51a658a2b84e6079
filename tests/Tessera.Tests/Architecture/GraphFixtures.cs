// Small namespaces whose only uses of each other hide where a reading of signatures alone
// would miss them; the namespace graph's own tests read them.

namespace Tessera.Tests.Architecture.Fixture.Closure.A
{
    static class First
    {
        /// <summary>
        /// The call to B sits in the lambda's body, which compiles into a nested type of First,
        /// while the signature shows only Func&lt;int&gt;.
        /// </summary>
        public static Func<int> Later() => () => Tessera.Tests.Architecture.Fixture.Closure.B.Second.Value();
    }
}

namespace Tessera.Tests.Architecture.Fixture.Closure.B
{
    static class Second
    {
        public static int Value() => 1;
        /// <summary>
        /// Calling Later here leads back to A and closes the two-namespace cycle.
        /// </summary>
        public static int Back() => A.First.Later()();
    }
}

namespace Tessera.Tests.Architecture.Fixture.Async.A
{
    static class First
    {
        /// <summary>
        /// The body moves into a nested state machine, so B appears in its MoveNext and not in this
        /// method's signature.
        /// </summary>
        public static async Task<int> Later()
        {
            await Task.Yield();
            return B.Second.Value();
        }
    }
}

namespace Tessera.Tests.Architecture.Fixture.Async.B
{
    sealed class Second
    {
        public static int Value() => 2;
        public Task<int> Back() => A.First.Later();
    }
}

namespace Tessera.Tests.Architecture.Fixture.Array.A
{
    sealed class First
    {
        /// <summary>
        /// Only the array creation names B.Second; the signature gives just an int.
        /// </summary>
        public int Count() => new B.Second[2].Length;
    }
}

namespace Tessera.Tests.Architecture.Fixture.Array.B
{
    sealed class Second
    {
        /// <summary>
        /// nameof leaves a plain string, so the use of A comes from the type argument of
        /// List&lt;A.First&gt;.
        /// </summary>
        public override string ToString() => nameof(A.First) + new List<A.First>().Count;
    }
}

namespace Tessera.Tests.Architecture.Fixture.OneWay.Low
{
    sealed class Floor
    {
        public int height = 1;
    }
}

namespace Tessera.Tests.Architecture.Fixture.OneWay.High
{
    static class Roof
    {
        public static int Height() => new Low.Floor().height + 1;
    }
}
