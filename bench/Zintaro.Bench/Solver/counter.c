/*
 * A second word counter, written apart from the game's, to hold its counts and its speed against.
 *
 *   counter WORDLIST BOARDS WIDTH PASSES
 *
 * WORDLIST holds one entry a line, written as on the tiles: capitals, "Ä", "Ö", "Ü" in UTF-8, and "(CH)", "(LL)", "(RR)".
 * BOARDS holds one board a line, its cells in index order, written the same way, with "." for a cell without a tile.
 * Prints "read_build_ms", then "count_us" (the mean over PASSES passes through the boards after one to warm up), then the
 * counts of each board, a line each: for every cell, the number of paths of 3 to 7 neighbouring tiles from it that spell
 * an entry.
 */
#define _POSIX_C_SOURCE 199309L
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

#define MAX_LENGTH 7
#define MIN_LENGTH 3
#define MAX_CELLS 64

/* Symbols 1 to 32, in the order of the characters that the game's dictionary compares; 0 ends a key. */
static int read_symbol(const unsigned char **at, const unsigned char *end)
{
    const unsigned char *p = *at;
    if (*p >= 'A' && *p <= 'Z') {
        *at = p + 1;
        return *p - 'A' + 1;
    }
    if (*p == '(' && end - p >= 4 && p[3] == ')') {
        int symbol = p[1] == 'C' && p[2] == 'H' ? 27 : p[1] == 'L' && p[2] == 'L' ? 28 : p[1] == 'R' && p[2] == 'R' ? 29 : -1;
        *at = p + 4;
        return symbol;
    }
    if (*p == 0xC3 && end - p >= 2) {
        int symbol = p[1] == 0x84 ? 30 : p[1] == 0x96 ? 31 : p[1] == 0x9C ? 32 : -1;
        *at = p + 2;
        return symbol;
    }
    *at = p + 1;
    return -1;
}

/* An entry as one number, its first symbol highest, so that numbers sort as their entries do. 0 when it can't be one. */
static uint64_t read_key(const unsigned char *p, const unsigned char *end)
{
    while (p < end && (*p == ' ' || *p == '\t' || *p == '\r'))
        p++;
    while (end > p && (end[-1] == ' ' || end[-1] == '\t' || end[-1] == '\r'))
        end--;
    uint64_t key = 0;
    int length = 0;
    while (p < end) {
        int symbol = read_symbol(&p, end);
        if (symbol < 0 || length == MAX_LENGTH)
            return 0;
        key |= (uint64_t)symbol << (6 * (MAX_LENGTH - 1 - length));
        length++;
    }
    return key;
}

static int symbol_at(uint64_t key, int depth)
{
    return (int)(key >> (6 * (MAX_LENGTH - 1 - depth))) & 63;
}

static int compare_keys(const void *a, const void *b)
{
    uint64_t x = *(const uint64_t *)a, y = *(const uint64_t *)b;
    return x < y ? -1 : x > y;
}

/* The packed trie: a node's children lie side by side in symbol order, found by the bit of their symbol. */
typedef struct {
    uint32_t children; /* bit s - 1 for each symbol s that goes on */
    uint32_t first : 31;
    uint32_t is_end : 1;
} node_t;

static node_t *nodes;
static size_t node_count, node_capacity;

static uint32_t add_nodes(size_t count)
{
    if (node_count + count > node_capacity) {
        node_capacity = (node_count + count) * 2;
        nodes = realloc(nodes, node_capacity * sizeof *nodes);
        if (!nodes) {
            perror("counter");
            exit(2);
        }
    }
    uint32_t first = (uint32_t)node_count;
    memset(nodes + first, 0, count * sizeof *nodes);
    node_count += count;
    return first;
}

/* Fills node n with the keys [lo, hi), which all share its first depth symbols. */
static void build(uint32_t n, const uint64_t *keys, size_t lo, size_t hi, int depth)
{
    if (lo < hi && (depth == MAX_LENGTH || symbol_at(keys[lo], depth) == 0)) {
        nodes[n].is_end = 1;
        lo++;
    }
    if (lo == hi)
        return;
    uint32_t children = 0;
    for (size_t i = lo; i < hi; i++)
        children |= 1u << (symbol_at(keys[i], depth) - 1);
    uint32_t first = add_nodes((size_t)__builtin_popcount(children));
    nodes[n].children = children;
    nodes[n].first = first;
    for (size_t i = lo; i < hi;) {
        int symbol = symbol_at(keys[i], depth);
        size_t j = i;
        while (j < hi && symbol_at(keys[j], depth) == symbol)
            j++;
        build(first + (uint32_t)__builtin_popcount(children & ((1u << (symbol - 1)) - 1)), keys, i, j, depth + 1);
        i = j;
    }
}

static unsigned char *read_file(const char *path, size_t *size)
{
    FILE *file = fopen(path, "rb");
    if (!file) {
        perror(path);
        exit(2);
    }
    fseek(file, 0, SEEK_END);
    long length = ftell(file);
    fseek(file, 0, SEEK_SET);
    unsigned char *text = malloc((size_t)length + 1);
    if (!text || fread(text, 1, (size_t)length, file) != (size_t)length) {
        perror(path);
        exit(2);
    }
    fclose(file);
    text[length] = 0;
    *size = (size_t)length;
    return text;
}

static double now_us(void)
{
    struct timespec at;
    clock_gettime(CLOCK_MONOTONIC, &at);
    return at.tv_sec * 1e6 + at.tv_nsec / 1e3;
}

typedef struct {
    int cells;
    signed char symbols[MAX_CELLS]; /* 0 where no tile is */
    uint64_t neighbors[MAX_CELLS];
} board_t;

static int walk(const board_t *board, node_t parent, int cell, int length, uint64_t used)
{
    uint32_t bit = 1u << (board->symbols[cell] - 1);
    if (!(parent.children & bit))
        return 0;
    node_t node = nodes[parent.first + __builtin_popcount(parent.children & (bit - 1))];
    int count = node.is_end && length >= MIN_LENGTH;
    if (!node.children || length == MAX_LENGTH)
        return count;
    used |= 1ull << cell;
    for (uint64_t next = board->neighbors[cell] & ~used; next; next &= next - 1)
        count += walk(board, node, __builtin_ctzll(next), length + 1, used);
    return count;
}

static void count_board(const board_t *board, int *counts)
{
    for (int cell = 0; cell < board->cells; cell++)
        counts[cell] = board->symbols[cell] ? walk(board, nodes[0], cell, 1, 0) : 0;
}

static int read_board(const unsigned char *p, const unsigned char *end, int width, board_t *board)
{
    board->cells = 0;
    while (p < end && board->cells < MAX_CELLS) {
        int symbol = *p == '.' ? (p++, 0) : read_symbol(&p, end);
        board->symbols[board->cells++] = (signed char)(symbol < 0 ? 0 : symbol);
    }
    int height = board->cells / width;
    for (int cell = 0; cell < board->cells; cell++) {
        int x = cell % width, y = cell / width;
        board->neighbors[cell] = 0;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++) {
                int nx = x + dx, ny = y + dy;
                if ((dx || dy) && nx >= 0 && ny >= 0 && nx < width && ny < height && board->symbols[nx + ny * width])
                    board->neighbors[cell] |= 1ull << (nx + ny * width);
            }
    }
    return board->cells == width * height;
}

int main(int argc, char **argv)
{
    if (argc != 5) {
        fprintf(stderr, "usage: counter WORDLIST BOARDS WIDTH PASSES\n");
        return 2;
    }
    int width = atoi(argv[3]), passes = atoi(argv[4]);

    double start = now_us();
    size_t size;
    unsigned char *text = read_file(argv[1], &size);
    size_t capacity = size / 2 + 1, count = 0;
    uint64_t *keys = malloc(capacity * sizeof *keys);
    for (const unsigned char *line = text, *end = text + size; line < end;) {
        const unsigned char *stop = memchr(line, '\n', (size_t)(end - line));
        stop = stop ? stop : end;
        uint64_t key = read_key(line, stop);
        if (key)
            keys[count++] = key;
        line = stop + 1;
    }
    qsort(keys, count, sizeof *keys, compare_keys);
    size_t unique = 0;
    for (size_t i = 0; i < count; i++)
        if (unique == 0 || keys[unique - 1] != keys[i])
            keys[unique++] = keys[i];
    add_nodes(1);
    build(0, keys, 0, unique, 0);
    double built = now_us();

    size_t board_size;
    unsigned char *board_text = read_file(argv[2], &board_size);
    size_t board_count = 0;
    board_t *boards = malloc((board_size / 36 + 1) * sizeof *boards);
    for (const unsigned char *line = board_text, *end = board_text + board_size; line < end;) {
        const unsigned char *stop = memchr(line, '\n', (size_t)(end - line));
        stop = stop ? stop : end;
        if (stop > line && !read_board(line, stop, width, &boards[board_count++])) {
            fprintf(stderr, "counter: board %zu is not %d cells wide\n", board_count, width);
            return 2;
        }
        line = stop + 1;
    }

    /* The first pass warms up, as the game's own does, and gives the counts. */
    int *counts = malloc((board_count + 1) * MAX_CELLS * sizeof *counts), *scratch = counts + board_count * MAX_CELLS;
    for (size_t b = 0; b < board_count; b++)
        count_board(&boards[b], counts + b * MAX_CELLS);
    double counting = now_us();
    for (int pass = 0; pass < passes; pass++)
        for (size_t b = 0; b < board_count; b++)
            count_board(&boards[b], scratch);
    double counted = now_us();

    printf("read_build_ms %.3f\n", (built - start) / 1e3);
    printf("count_us %.3f\n", (counted - counting) / ((double)passes * (board_count ? board_count : 1)));
    for (size_t b = 0; b < board_count; b++) {
        for (int cell = 0; cell < boards[b].cells; cell++)
            printf(cell ? ",%d" : "%d", counts[b * MAX_CELLS + cell]);
        printf("\n");
    }
    return 0;
}
