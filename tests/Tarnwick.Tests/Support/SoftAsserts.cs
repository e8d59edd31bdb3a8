using System.Reflection;
using Tarnwick.Game;
using Tarnwick.Playtest;
using Xunit.Sdk;

namespace Tarnwick.Tests;

/// <summary>
/// Fails every test that raises a soft assertion which it does not expect and which the game's rules do not raise on bad input.
/// A test that raises them on purpose says so with <see cref="ExpectsAssertsAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NoStrayAssertsAttribute : BeforeAfterTestAttribute
{
    private static readonly Lock Gate = new();
    private static readonly List<AssertFailure> Raised = [];

    static NoStrayAssertsAttribute() => AssertWatch.Raised += failure =>
    {
        lock (Gate)
            Raised.Add(failure);
    };

    // What the constructor of the test class raises counts too, so the list is emptied after each test and not before it.
    public override void After(MethodInfo methodUnderTest)
    {
        List<AssertFailure> raised;
        lock (Gate)
        {
            raised = [.. Raised];
            Raised.Clear();
        }

        var expected = methodUnderTest.GetCustomAttribute<ExpectsAssertsAttribute>();
        var stray = raised.FindAll(failure => !RuleAsserts.IsExpected(failure) && expected?.Allows(failure) != true);
        if (stray.Count > 0)
            throw new XunitException($"Unexpected soft assertions: {string.Join("; ", stray)}.");
    }
}

/// <summary>
/// The test raises soft assertions on purpose, in the files named, and checks them itself where it matters. Naming no file
/// allows them from anywhere, as a damaged save raises them all over the game.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExpectsAssertsAttribute(params string[] files) : Attribute
{
    public bool Allows(AssertFailure failure) => files.Length == 0 || files.Contains(failure.File);
}
