using System.Reflection;

namespace Tarnwick.Content.Pipeline;

/// <summary>One kind of content. Every class of this tool that implements it is found and run.</summary>
public interface IStep
{
    /// <summary>Lists the work. Called whenever any source has changed, so anything slow belongs in the jobs.</summary>
    IEnumerable<Job> Plan(Sources sources);

    /// <summary>What its jobs do, as the build's progress names it.</summary>
    string Activity => "preparing data";

    static IEnumerable<IStep> FindAll() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IStep)))
        .Select(type => (IStep)Activator.CreateInstance(type)!);
}
