using System.Reflection;

namespace Penstroke.LevelTool;

/// <summary>
/// Every recipe the tool knows, by name: each static method of a figure class that makes a
/// <see cref="LevelRecipe"/>. A class's <c>Recipe</c> goes by the class's name, any other by "Class.Method".
/// </summary>
internal static class FigureCatalogue
{
    public static IReadOnlyDictionary<string, Func<LevelRecipe>> All { get; } = Find();

    private static Dictionary<string, Func<LevelRecipe>> Find() =>
        typeof(FigureCatalogue).Assembly.GetTypes()
            .Where(type => type.IsAbstract && type.IsSealed && type.Namespace == typeof(FigureCatalogue).Namespace)
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                .Where(method => method.ReturnType == typeof(LevelRecipe) && method.GetParameters().Length == 0 && !method.IsSpecialName)
                .Select(method => (Name: method.Name == "Recipe" ? type.Name : $"{type.Name}.{method.Name}", Make: method.CreateDelegate<Func<LevelRecipe>>())))
            .OrderBy(entry => entry.Name, StringComparer.Ordinal)
            .ToDictionary(entry => entry.Name, entry => entry.Make, StringComparer.Ordinal);
}
