/*
 * Backs KeySet with inline words, so copying it copies every bit.
 */
using System.Runtime.CompilerServices;

namespace Vantor;

[InlineArray(KeySet.WordCount)]
internal struct KeyBits
{
    private ulong word;
}
