/*
 * Carries entries to bytes and back for the tests: Build fills a store, Encode writes its entries,
 * Load reads bytes, and Describe turns entries into comparable text. Encode and Load call
 * WriteFile and ReadFile directly, so their exceptions reach the calling test. Each call creates
 * its own MemoryFileInterface, so no file content passes between tests.
 */
using System.Globalization;
using System.Text;
using Template.Scripts.Savable;

namespace Whereabouts.Tests.Persistence;

/// <summary>Builds, writes, loads and describes save files for the tests.</summary>
internal static class SaveFiles
{
    public const string FilePath = "/saves/save.bin";
    public static readonly SavableContext Context = new(FilePath);

    /// <summary>The entries a store holds after fill has run on an empty one.</summary>
    public static DataSource Build(Action<SavableAPI> fill)
    {
        using var store = new SavableAPI(Context, new MemoryFileInterface());
        fill(store);
        return store.DataSource;
    }

    public static byte[] Encode(DataSource data)
    {
        var file = new MemoryFileInterface();
        new SavableThread(Context, file, new FixedContainer(data)).WriteFile();
        // A write that fails throws before this line, so the test sees the cause and not a null.
        return file.LastWrite!;
    }

    public static DataSource Load(byte[] bytes)
    {
        var file = new MemoryFileInterface();
        file.Put(FilePath, bytes);
        var data = default(DataSource);
        return new SavableThread(Context, file, new FixedContainer(data)).ReadFile(ref data);
    }

    /// <summary>Every entry as "Type:id=value", types in file order; equal texts mean equal stores.</summary>
    public static string Describe(DataSource d)
    {
        var text = new StringBuilder();
        Append(text, "Int", d.CountInts, d.IntIds, d.Ints, v => v.ToString(CultureInfo.InvariantCulture));
        Append(text, "UInt", d.CountUInts, d.UIntIds, d.UInts, v => v.ToString(CultureInfo.InvariantCulture));
        Append(text, "Long", d.CountLong, d.LongIds, d.Longs, v => v.ToString(CultureInfo.InvariantCulture));
        Append(text, "ULong", d.CountULong, d.ULongIds, d.ULongs, v => v.ToString(CultureInfo.InvariantCulture));
        // Bits tell -0.0 (80000000) from 0.0 and make equal NaNs compare equal.
        Append(text, "Float", d.CountFloat, d.FloatIds, d.Floats, v => BitConverter.SingleToInt32Bits(v).ToString("X8"));
        Append(text, "Double", d.CountDouble, d.DoubleIds, d.Doubles, v => BitConverter.DoubleToInt64Bits(v).ToString("X16"));
        Append(text, "String", d.CountString, d.StringIds, d.Strings, v => $"'{v}'");
        // Drops only the last separator; a text ending in spaces is protected by its closing
        // quote.
        return text.ToString().TrimEnd();
    }

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static void Append<T>(StringBuilder text, string type, ushort count, ushort[]? ids, T[]? values, Func<T, string> show)
    {
        // A null array counts as length 0, so a default DataSource describes as an empty text.
        Assert.Equal(count, ids?.Length ?? 0);
        Assert.Equal(count, values?.Length ?? 0);
        for (int i = 0; i < count; i++) text.Append($"{type}:{ids![i]}={show(values![i])} ");
    }
}
