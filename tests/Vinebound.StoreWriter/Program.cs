using System.Globalization;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;

// Writes the store at the path it is given over and over, printing each value once SetInt has
// returned (so once it is committed). The store crash test kills this process at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vinebound.StoreWriter STORE-FILE");
    return 2;
}
var store = new IntStore(args[0], NullLog.Instance);
for (int value = store.GetInt("counter") + 1; ; value++)
{
    store.SetInt("counter", value);
    store.SetInt("check", -value);
    Console.Out.WriteLine(value.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
