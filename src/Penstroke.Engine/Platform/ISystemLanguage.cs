/*
 * Lets callers read a language that an implementation may change between reads.
 */
namespace Penstroke.Engine;

public interface ISystemLanguage
{
    SystemLanguage Language { get; }
}
