/*
 * Takes one existing folder, hands it to Generator.Write and returns 0, or prints usage and
 * returns 2.
 */
namespace Barricade.ContentGen;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1 || !Directory.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: Barricade.ContentGen <content-folder>");
            return 2;
        }

        Generator.Write(args[0]);
        return 0;
    }
}
