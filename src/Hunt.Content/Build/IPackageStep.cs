namespace Hunt.Content.Build;

/// <summary>
/// One step of the package build: reads its sources, reports faults to the context and adds its
/// files. Steps run in order and a step's faults stop the build before the next one.
/// </summary>
public interface IPackageStep
{
    string Name { get; }

    void Run(PackageContext context);
}
