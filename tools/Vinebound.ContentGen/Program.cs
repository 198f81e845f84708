/*
 * Builds the game content into the single folder named on the command line.
 */
using Vinebound.ContentGen;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vinebound.ContentGen <content-folder>");
    return 2;
}

ContentBuilder.BuildAll(Path.GetFullPath(args[0]));
return 0;
