using Engine.Core;
using Engine.DI;

namespace Engine.Tests.Core;

public class ComponentTypesTests
{
    /// <summary>Preparing meets every component type of the assembly, this broken one too, and must leave its failure to the injection.</summary>
    [Fact]
    public void Preparing_an_assembly_passes_over_a_type_it_cannot_inject_and_the_injection_still_fails()
    {
        ComponentTypes.Prepare(typeof(ComponentTypesTests).Assembly);

        var e = Assert.Throws<InvalidOperationException>(() => new DiContainer().Inject(new ReadOnlyInjection()));
        Assert.Contains("has no setter", e.Message);
    }

    public sealed class ReadOnlyInjection : Component
    {
        [Inject]
        public string? Name { get; }
    }
}
