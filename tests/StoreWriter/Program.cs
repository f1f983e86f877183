using Engine;
using StoreWriter;

// Saves numbered documents in a loop and prints each number once its writes have committed;
// the store tests kill this process at a random moment and check what survived.
// Usage: StoreWriter <data-dir> <document-size>
if (args.Length != 2 || !int.TryParse(args[1], out var size))
{
    Console.Error.WriteLine("usage: StoreWriter <data-dir> <document-size>");
    return 2;
}

using var store = new SqliteSettingsStore(Path.Combine(args[0], SettingsStoreOpener.FileName));
long n = SaveDocument.Check("UserData", store.GetString("UserData", ""), size) ?? 0;
while (true)
{
    n++;
    var userData = SaveDocument.Make("UserData", n, size);
    var washData = SaveDocument.Make("UserWashCarData", n, size);
    var single = SaveDocument.Make("Single", n, size);
    store.Batch(() =>
    {
        store.SetString("UserData", userData);
        store.SetString("UserWashCarData", washData);
    });
    store.SetString("Single", single);
    store.SetInt("Counter", (int)n);
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
