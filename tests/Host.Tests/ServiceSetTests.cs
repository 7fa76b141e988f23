/*
 * Pins down how ServiceSet files a service under the type argument given to Add, and that asking
 * for an absent one by Get throws.
 */
using Host.Runtime;

namespace Host.Tests;

public class ServiceSetTests
{
    [Fact]
    public void ServicesAreFoundByTheTypeTheyWereRegisteredUnderAndReplacedInPlace()
    {
        var services = new ServiceSet();
        // Add infers its type argument from the variable, so the key is IComparable and not
        // string.
        IComparable first = "first";
        services.Add(first);
        services.Add(new List<int>());
        // Same key as the first Add: it takes over index 0, and the count stays at 2.
        services.Add<IComparable>("second");
        var made = 0;
        services.AddIfMissing<IComparable>(() => { made++; return "third"; });

        Assert.Equal(0, made);
        Assert.Equal("second", services.Get<IComparable>());
        // Found only under the registered type, never by what the object also is.
        Assert.Null(services.Find<string>());
        Assert.Equal(2, services.All.Count);
        Assert.Equal("second", services.All[0]);
    }

    [Fact]
    public void AMissingServiceIsNamedWhenAskedFor()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ServiceSet().Get<IDisposable>());
        Assert.Contains("IDisposable", error.Message, StringComparison.Ordinal);
    }
}
