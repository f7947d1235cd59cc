using System.Globalization;
using GlobeQuiz.TestTools;

// Helpers the tests and the soak run start as separate processes.
switch (args)
{
    case ["save-loop", var folder]:
        return SaveLoop.Run(folder);
    case ["soak-script", var count, var seed]:
        SoakScript.Write(Console.Out, int.Parse(count, CultureInfo.InvariantCulture), int.Parse(seed, CultureInfo.InvariantCulture));
        return 0;
    default:
        Console.Error.WriteLine("usage: GlobeQuiz.TestTools save-loop FOLDER | soak-script COUNT SEED");
        return 1;
}
