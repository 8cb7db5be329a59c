/*
 * Builds the content folder from a source folder, unless the stamp says that the output is
 * current. The exit code is 0 for success or nothing to do, 1 for unsound content and 2 for wrong
 * arguments.
 */
using Vorlund.Sample.Builder;

if (args is not [var sourceFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: Vorlund.Sample.Builder SOURCE OUTPUT");
    return 2;
}

// Declared outside the try so that the finally block can print the warnings after a failure too.
// It is still null when the stamp was current.
ContentBuilder? content = null;
try
{
    using var stamp = new BuildStamp(sourceFolder, outputFolder, Console.Error);
    if (stamp.IsCurrent)
        return 0;
    content = new ContentBuilder(sourceFolder);
    content.AddAllSets();
    var progress = new BuildProgress(Console.Error, inPlace: !Console.IsErrorRedirected);
    new ContentPacker(content, progress).WriteTo(outputFolder);
    // Renewed only after the packer has finished: an exception before this leaves the stamp as it
    // was.
    stamp.Renew();
    return 0;
}
catch (ContentException problem)
{
    Console.Error.WriteLine($"The content is not sound. {problem.Message}");
    return 1;
}
finally
{
    foreach (var warning in content?.Warnings ?? [])
        Console.Error.WriteLine($"Warning: {warning}");
}
