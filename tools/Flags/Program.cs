/*
 * Reads the country codes, draws one SVG per code into a shared sheet, then saves the sheet with
 * its text index and the licence.
 */
using Flags;

// Rasterises every country's flag from flag-icons' 4:3 SVG files into assets/Flags; see the README.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Flags <flag-icons package folder> <countryfacts.txt> <assets/Flags>");
    return 2;
}
var codes = FactsCodes.Read(args[1]);
Directory.CreateDirectory(args[2]);
var sheet = new SheetWriter(codes.Count);
for (var i = 0; i < codes.Count; i++)
    sheet.Draw(i, Path.Combine(args[0], "flags", "4x3", codes[i].Cca2.ToLowerInvariant() + ".svg"));
sheet.Save(Path.Combine(args[2], "flags.png"));
// Index reports the shape that Draw recorded for each cell, so it has to follow the loop.
File.WriteAllText(Path.Combine(args[2], "flags.txt"), sheet.Index(codes));
File.Copy(Path.Combine(args[0], "LICENSE"), Path.Combine(args[2], "LICENSE-flag-icons.txt"), true);
Console.WriteLine($"{codes.Count} flags written to {args[2]}");
return 0;
