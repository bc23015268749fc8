/*
 * Loads the program's assemblies by name, collects their static fields by reflection and fails
 * with the names of those that can be assigned again.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Bingo.Tests;

/// <summary>The rules of docs/architecture.md that the compiler cannot hold the code to.</summary>
public sealed class ArchitectureTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void No_static_field_can_carry_state_from_one_program_to_the_next()
    {
        string[] assemblies = ["Bingo.Files", "Bingo.Engine", "Bingo.Wire", "Bingo.Platform", "Bingo.Game", "Bingo.Server", "KavuBingo"];

        // Types that the compiler makes, such as its caches for lambdas, are skipped. Constants
        // and readonly fields pass, but a static property with a setter is caught through its
        // backing field.
        var mutable = assemblies.SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false });

        Assert.Empty(mutable.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }
}
